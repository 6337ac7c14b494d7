/*
 * Builds a hidden full-screen dimming button with a card of hotkey rows on it, once per call to
 * Build. The component sits on the button's own node, so showing or hiding that node switches
 * dimmer, card and rows together, and its active state is the sole record of being open.
 * HotkeyRouter closes it through Dismiss when it is the topmost modal panel.
 */
namespace Tolvane.Game.Beyond;

using Tolvane.Game.Ui;

/// <summary>The list of hotkeys over the whole screen, opened with "?"; a tap anywhere, "?" or Esc closes it.</summary>
public sealed class HotkeyOverlay : Component, IModalPanel
{
    public const string NodeName = "HotkeyOverlay";

    private static readonly (string Keys, string Key)[] Rows =
    [
        ("1 - " + ScreenRegistry.Tabs.Count, "ui-hotkey_tabs"),
        ("Q W E R", "ui-hotkey_amount"),
        ("Ctrl+S", "ui-hotkey_save"),
        ("M", "ui-hotkey_mute"),
        ("F11", "ui-hotkey_fullscreen"),
        ("Esc", "ui-hotkey_escape"),
        ("?", "ui-hotkey_help"),
    ];

    public bool IsShowing => Node.ActiveSelf;

    public Node ModalRoot => Node;

    /// <summary>
    /// Inactive nodes must be searched too, since the overlay is inactive whenever it is closed.
    /// </summary>
    public static HotkeyOverlay? Find() => Scene.FindComponent<HotkeyOverlay>(includeInactive: true);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// HotkeyRouter.Handle returns this result as its own, so true marks the key as answered.
    /// </summary>
    public bool Dismiss()
    {
        Hide();
        return true;
    }

    /// <summary>Builds the list, hidden, over everything built on <paramref name="screen"/> before it.</summary>
    public static HotkeyOverlay Build(Node screen)
    {
        var dim = ViewKit.Button(screen, NodeName, new Color(0, 0, 0, 0.6f), 0);
        dim.Node.RectTransform.Stretch();
        var card = ViewKit.Panel(dim.Node, "Card", ViewKit.Card, 28);
        // The height follows the row count: seven rows give 110 + 7 * 62 = 544, and the last row
        // starts at 100 + 6 * 62 = 472.
        card.Node.RectTransform.Place(0.5f, 0.5f, 540, 110 + Rows.Length * 62);
        var title = ViewKit.Localized(card.Node, "Title", "ui-hotkeys", ViewKit.Body + 6, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 80, 20, 24, 24);
        for (int i = 0; i < Rows.Length; i++)
        {
            float top = 100 + i * 62;
            var keys = ViewKit.Text(card.Node, "Keys" + i, ViewKit.Body, Alignment.MiddleLeft, ViewKit.Accent, FontStyle.Bold);
            keys.Content = Rows[i].Keys;
            keys.Node.RectTransform.Band(0, 56, top, 28, 380);
            var what = ViewKit.Localized(card.Node, "What" + i, Rows[i].Key);
            what.Node.RectTransform.Band(0, 56, top, 170, 24);
        }
        var overlay = dim.Node.AddComponent<HotkeyOverlay>();
        dim.OnClick.AddListener(overlay.Hide);
        dim.Node.SetActive(false);
        return overlay;
    }
}
