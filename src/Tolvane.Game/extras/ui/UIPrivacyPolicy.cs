namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The privacy policy panel. Until the current policy version is accepted it is shown at start with
/// only the accept button; opened from the settings it offers only the close button. The text asset
/// holds the policy once per language, each part after a line "[[code]]"; the panel shows the part of
/// the current language (the first part for a language it lacks) and fills itself again after a switch.
/// </summary>
public sealed class UIPrivacyPolicy : Component, IModalPanel
{
    public const string TextAsset = "TextAssets/PrivacyPolicy";

    /// <summary>The version of the policy this release ships; raising it asks every player to accept again.</summary>
    public const int CurrentVersion = 1;

    private readonly string _lastEdit = "2026-12-25";

    /// <summary>Address of the policy online; without one the open button is hidden (the panel holds the whole text).</summary>
    private readonly string _policyUrl = "";
    private readonly int _policyVersion = CurrentVersion;
    private Node _root = null!;
    private Text _headerText = null!;
    private Text _content = null!;
    private Button _openButton = null!;
    private Button _acceptButton = null!;
    private Button _closeButton = null!;

    /// <summary>The panel over the whole of <paramref name="screenRoot"/>, hidden until it is shown.</summary>
    public static UIPrivacyPolicy Create(Node screenRoot) =>
        FullScreen.Host(screenRoot, "PrivacyPolicy").AddComponent<UIPrivacyPolicy>(p => p.Build());

    /// <summary>Whether the panel shows now.</summary>
    public bool Shown => _root.ActiveInHierarchy;

    /// <summary>
    /// A dimmed backdrop that takes every tap, a card (a readable column in wide windows) with the title and
    /// date, the scrolled policy text, and the open, accept and close buttons.
    /// </summary>
    private void Build()
    {
        _root = new Node("Panel", Node);
        _root.RectTransform.Stretch();
        var dim = _root.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.7f);
        var card = ViewKit.Panel(_root, "Card", ViewKit.CardDark, 24);
        card.Node.RectTransform.Stretch(20, 40, 20, 40);
        UIDialogWidth.Create(card.Node, fullHeight: true);
        _headerText = ViewKit.Text(card.Node, "Header", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent);
        _headerText.Overflow = TextOverflow.Overflow;
        ViewKit.Span(_headerText, 20, 16, 20, 96);

        var page = ViewKit.Panel(card.Node, "Page", ViewKit.Card, 16).Node;
        page.RectTransform.Stretch(16, 120, 16, 120);
        var content = ViewKit.ScrollArea(page, "Scroll", 0, new Padding(18, 14, 18, 14));
        _content = ViewKit.Text(content, "Text", ViewKit.Small, Alignment.UpperLeft);
        _content.Overflow = TextOverflow.Overflow;
        _content.Node.AddComponent<LayoutElement>().FlexibleHeight = 0;

        var buttons = new Node("Buttons", card.Node);
        buttons.RectTransform.SetAnchors(0, 1, 1, 1);
        buttons.RectTransform.OffsetMin = new System.Numerics.Vector2(16, -100);
        buttons.RectTransform.OffsetMax = new System.Numerics.Vector2(-16, -20);
        buttons.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 14;
            h.ControlChildWidth = true;
            h.ControlChildHeight = true;
            h.ForceExpandWidth = true;
            h.ForceExpandHeight = true;
        });
        _openButton = ViewKit.CaptionButton(buttons, "Open", "ui-pp_open", ViewKit.Calm);
        _acceptButton = ViewKit.CaptionButton(buttons, "Accept", "ui-pp_accept", ViewKit.Buy);
        _closeButton = ViewKit.CaptionButton(buttons, "Close", "ui-pp_close", ViewKit.Tile);
        _root.SetActive(false);
    }

    private bool _forceShow;
    private string? _filledFor;

    /// <summary>Whether the panel had to be shown at start (the accepted version is not the current one).</summary>
    public bool ForceShow => _forceShow;

    public Node ModalRoot => _root;

    protected override void Awake()
    {
        _forceShow = PlayerPrefManager.PrivacyPolicyAccepted.Value != _policyVersion;
        _openButton.OnClick.AddListener(() => Application.OpenUrl(_policyUrl));
        _acceptButton.OnClick.AddListener(Accept);
        _closeButton.OnClick.AddListener(Hide);
    }

    protected override void Start()
    {
        if (_forceShow) Show(false);
    }

    /// <summary>Shows the panel: from the settings (<paramref name="manual"/>) it can only be closed, otherwise only accepted.</summary>
    public void Show(bool manual)
    {
        if (_filledFor != Localization.CurrentCode) Fill();
        _acceptButton.Node.SetActive(!manual);
        _closeButton.Node.SetActive(manual);
        _openButton.Node.SetActive(_policyUrl.Length > 0);
        _root.SetActive(true);
    }

    public void Hide() => _root.SetActive(false);

    /// <summary>The panel opened from the settings closes with Esc; the one that must be accepted takes no key.</summary>
    public bool Dismiss() => _closeButton.Node.ActiveInHierarchy && _closeButton.Click();

    private void Fill()
    {
        _headerText.Content = "<b>" + Localization.Get("ui-privacy_policy") + "</b>\n<i>"
            + Localization.GetFormat("ui-last_edit", _lastEdit) + "</i>";
        _content.Content = Section(Resources.LoadText(TextAsset) ?? "", Localization.CurrentCode);
        _filledFor = Localization.CurrentCode;
    }

    /// <summary>The part of <paramref name="text"/> after its line "[[<paramref name="code"/>]]", up to the next such line.</summary>
    public static string Section(string text, string code)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        static string? Marker(string line) =>
            line.StartsWith("[[", StringComparison.Ordinal) && line.TrimEnd().EndsWith("]]", StringComparison.Ordinal) ? line.Trim()[2..^2] : null;
        var starts = lines.Select((line, i) => (Code: Marker(line), Index: i)).Where(m => m.Code != null).ToList();
        if (starts.Count == 0) return text;
        var chosen = starts.FirstOrDefault(m => m.Code == code);
        if (chosen.Code == null) chosen = starts[0];
        var end = starts.Where(m => m.Index > chosen.Index).Select(m => m.Index).DefaultIfEmpty(lines.Length).First();
        return string.Join("\n", lines[(chosen.Index + 1)..end]).Trim('\n');
    }

    private void Accept()
    {
        PlayerPrefManager.PrivacyPolicyAccepted.Value = _policyVersion;
        Hide();
    }
}
