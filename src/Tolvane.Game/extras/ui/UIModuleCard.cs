/*
 * Builds one module's card and keeps it tied to the bound Module. Create runs Build, which makes
 * the child nodes that the later callbacks use; once a target is set, OnTargetChange sets the icon
 * and UpdateView the title. The information button shows the module's note in a message box.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>A module's card on the settings screen: its icon, its title and an information button.</summary>
public sealed class UIModuleCard : UIViewComponent<Module>
{
    private Image _icon = null!;
    private UILocalization _titleText = null!;
    private Button _infoButton = null!;

    /// <summary>A card <paramref name="name"/> in <paramref name="column"/>, unbound; room is left on its right for a switch.</summary>
    public static UIModuleCard Create(Node column, string name)
    {
        var row = ViewKit.Panel(column, name, ViewKit.Card, 14).Node;
        ViewKit.Height(row, 84);
        return row.AddComponent<UIModuleCard>(c => c.Build());
    }

    private void Build()
    {
        _icon = ViewKit.Icon(Node, "Icon");
        _icon.Node.RectTransform.Place(0, 0.5f, 60, 60, 14, 0);
        _titleText = ViewKit.Localized(Node, "Title", "", ViewKit.Body, style: FontStyle.Bold);
        // The left inset clears the icon, which ends at 14 + 60 = 74; the right inset of 200
        // clears the button, which reaches 130 + 48 = 178 from the right edge.
        _titleText.Node.RectTransform.Stretch(88, 0, 200, 0);
        _infoButton = ViewKit.Button(Node, "ModuleInfo", ViewKit.Calm, 24);
        _infoButton.Node.RectTransform.Place(1, 0.5f, 48, 48, -130, 0);
        var mark = ViewKit.Text(_infoButton.Node, "Mark", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        mark.Content = "?";
        mark.Node.RectTransform.Stretch();
        UITooltip.Create(_infoButton.Node, "ui-tip_module_info");
    }

    protected override void Awake()
    {
        _infoButton.OnClick.AddListener(ShowInfo);
    }

    protected override void OnTargetChange()
    {
        _icon.Sprite = ResourcesManager.GetAchievementIcon(_target!.Icon);
    }

    protected override void UpdateView()
    {
        _titleText.SetKey(_target!.Key);
        _titleText.UpdateLocalizationValue(Localization.CurrentCode);
    }

    protected override void ClearView()
    {
    }

    private void ShowInfo()
    {
        // The button is wired in Awake whether or not a module is bound, so a tap on an unbound
        // card does nothing.
        if (_target == null) return;
        UI.Instance?.MessageBox.ShowDialog(Localization.Get(_target.Key + "_note") + "\n\n" + Localization.Get("ui-module_warning"),
            DialogButton.OK, null, Localization.Get(_target.Key));
    }
}
