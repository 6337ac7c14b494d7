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
public sealed class UIPrivacyPolicy : Component
{
    public const string TextAsset = "TextAssets/PrivacyPolicy";

    /// <summary>The version of the policy this release ships; raising it asks every player to accept again.</summary>
    public const int CurrentVersion = 1;

    public string _lastEdit = "2026-12-25";

    /// <summary>Address of the policy online; without one the open button is hidden (the panel holds the whole text).</summary>
    public string _policyUrl = "";
    public int _policyVersion = CurrentVersion;
    public Node _root = null!;
    public Text _headerText = null!;
    public ScrollRect _scrollRect = null!;
    public Text _content = null!;
    public Button _openButton = null!;
    public Button _acceptButton = null!;
    public Button _closeButton = null!;

    private bool _forceShow;
    private string? _filledFor;

    /// <summary>Whether the panel had to be shown at start (the accepted version is not the current one).</summary>
    public bool ForceShow => _forceShow;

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
