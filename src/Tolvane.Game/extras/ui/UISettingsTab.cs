namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// The settings screen: every option is a control bound to a preference and stored the moment it
/// changes, plus the service actions (the local profile, personal records, save, about, privacy policy,
/// quit).
/// </summary>
public sealed partial class UISettingsTab : Component
{
    public const string DeveloperCredit = "The Tolvane Kingdom team";

    private Button _prevNotationButton = null!;
    private Button _nextNotationButton = null!;
    private UILocalizedText _notationText = null!;
    private Toggle _showPaybackToggle = null!;
    private Toggle _repeaterModuleToggle = null!;
    private Toggle _anvilModuleToggle = null!;
    private Toggle _compensatorModuleToggle = null!;
    private Toggle _preventScreenDarkenToogle = null!;
    private Toggle _allowRewardedAdsToogle = null!;
    private Toggle _muteClicksToogle = null!;
    private Toggle _muteAllToogle = null!;
    private Toggle _allowClickShakeToogle = null!;
    private Toggle _allowClickIconsToogle = null!;
    private Toggle _allowAnalyticsToogle = null!;
    private Slider _audioVolumeSlider = null!;
    private Button _prevLanguageButton = null!;
    private Button _nextLanguageButton = null!;
    private UILocalizedText _languageText = null!;
    private Button _gameServicesLogin = null!;
    private Button _showLeaderBoardButton = null!;
    private Button _saveButton = null!;
    private Button _aboutButton = null!;
    private Button _privacyPolicyButton = null!;
    private Button _quitButton = null!;
    private Module? _anvilModule;
    private Module? _compensatorModule;
    private Module? _repeaterModule;

    private readonly Dictionary<string, string> _languages = new() { ["en"] = "English", ["ru"] = "Русский" };

    /// <summary>
    /// Builds the settings screen into <paramref name="column"/>; <paramref name="modules"/> gets the module
    /// cards to bind and gives the modules their switches (none in tests that show the screen alone).
    /// </summary>
    public static UISettingsTab Create(Node column, ModuleManager? modules) =>
        column.AddComponent<UISettingsTab>(t => t.Build(modules));

    // The controls that keys work through, so that a key does only what the visible control does.
    internal Button SaveButton => _saveButton;
    internal Toggle MuteAllToggle => _muteAllToogle;

    protected override void Awake()
    {
        ShowNotation();
        _showPaybackToggle.SetIsOnWithoutNotify(PlayerPrefManager.ShowPayback.Value);
        _preventScreenDarkenToogle.SetIsOnWithoutNotify(PlayerPrefManager.PreventScreenDarken.Value == -1);
        _allowRewardedAdsToogle.SetIsOnWithoutNotify(PlayerPrefManager.AllowRewardedAds.Value);
        ScreenSleep.SleepTimeout = PlayerPrefManager.PreventScreenDarken.Value;
        ShowLanguage(Localization.CurrentCode);
        _audioVolumeSlider.SetValueWithoutNotify(PlayerPrefManager.audioVolume.Value);
        _muteAllToogle.SetIsOnWithoutNotify(PlayerPrefManager.muteAllSounds.Value);
        _muteClicksToogle.SetIsOnWithoutNotify(PlayerPrefManager.muteClickSounds.Value);
        _allowClickShakeToogle.SetIsOnWithoutNotify(PlayerPrefManager.allowClickShakes.Value);
        _allowClickIconsToogle.SetIsOnWithoutNotify(PlayerPrefManager.allowClickIcons.Value);
        _allowAnalyticsToogle.SetIsOnWithoutNotify(PlayerPrefManager.allowAnalytics.Value);
        AttachHandlers();
    }

    protected override void OnEnable() => ShowModules();

    // The modules take their switch state when the scene starts; a screen built before that catches up here.
    protected override void Start() => ShowModules();

    // The module manager finds its modules when the scene starts, after this screen may have been built.
    private Module? Repeater => _repeaterModule ??= ModuleManager.Instance?.repeater;
    private Module? Anvil => _anvilModule ??= ModuleManager.Instance?.anvil;
    private Module? Compensator => _compensatorModule ??= ModuleManager.Instance?.compensator;

    private void ShowModules()
    {
        ShowModule(_repeaterModuleToggle, Repeater);
        ShowModule(_anvilModuleToggle, Anvil);
        ShowModule(_compensatorModuleToggle, Compensator);
        _allowRewardedAdsToogle.Interactable = true;
    }

    private static void ShowModule(Toggle toggle, Module? module)
    {
        toggle.Interactable = true;
        toggle.SetIsOnWithoutNotify(module?.ModeEnabled ?? false);
    }

    private void AttachHandlers()
    {
        _nextNotationButton.OnClick.AddListener(() => StepNotation(1));
        _prevNotationButton.OnClick.AddListener(() => StepNotation(-1));
        _showPaybackToggle.OnValueChanged.AddListener(v => PurchaseAdvisor.SetShown(v));
        _repeaterModuleToggle.OnValueChanged.AddListener(v => Repeater?.SetMode(v));
        _anvilModuleToggle.OnValueChanged.AddListener(v => Anvil?.SetMode(v));
        _compensatorModuleToggle.OnValueChanged.AddListener(v => Compensator?.SetMode(v));
        // Signing in to the local services opens the profile on this computer; the player is told where it lives.
        _gameServicesLogin.OnClick.AddListener(() =>
        {
            GameServicesUtility.Login();
            UI.Instance?.MessageBox.ShowDialog(Localization.GetFormat("ui-profile_note", DataFolder.Resolve()), DialogButton.OK, null);
        });
        _showLeaderBoardButton.OnClick.AddListener(() =>
        {
            if (!GameServicesUtility.Signed) GameServicesUtility.Login();
            SocialPlatform.ShowLeaderboardUI();
        });
        _saveButton.OnClick.AddListener(SaveNotices.SaveNow);
        _aboutButton.OnClick.AddListener(() => UI.Instance?.MessageBox.ShowDialog(AboutText(), DialogButton.OK, null, Localization.Get("ui-set_about")));
        _privacyPolicyButton.OnClick.AddListener(() => UI.Instance?.PrivacyPolicy?.Show(true));
        _quitButton.OnClick.AddListener(() => UI.Instance?.MessageBox.ShowDialogL("ui-quit_dialog_confirm", DialogButton.YesCancel, answer =>
        {
            if (answer != DialogButton.Cancel) SaveNotices.SaveAndQuit();
        }, "ui-set_quit"));
        _nextLanguageButton.OnClick.AddListener(() => ShowLanguage(Localization.SetNextLanguagePack()));
        _prevLanguageButton.OnClick.AddListener(() => ShowLanguage(Localization.SetPrevLanguagePack()));
        _preventScreenDarkenToogle.OnValueChanged.AddListener(on =>
        {
            var timeout = on ? ScreenSleep.NeverSleep : ScreenSleep.SystemSetting;
            PlayerPrefManager.PreventScreenDarken.Value = timeout;
            ScreenSleep.SleepTimeout = timeout;
        });
        _allowRewardedAdsToogle.OnValueChanged.AddListener(v => PlayerPrefManager.AllowRewardedAds.Value = v);
        _audioVolumeSlider.OnValueChanged.AddListener(v => PlayerPrefManager.audioVolume.Value = v);
        _muteAllToogle.OnValueChanged.AddListener(v => PlayerPrefManager.muteAllSounds.Value = v);
        _muteClicksToogle.OnValueChanged.AddListener(v => PlayerPrefManager.muteClickSounds.Value = v);
        _allowClickShakeToogle.OnValueChanged.AddListener(v => PlayerPrefManager.allowClickShakes.Value = v);
        _allowClickIconsToogle.OnValueChanged.AddListener(v => PlayerPrefManager.allowClickIcons.Value = v);
        _allowAnalyticsToogle.OnValueChanged.AddListener(v =>
        {
            PlayerPrefManager.allowAnalytics.Value = v;
            AnalyticsWrapper.SetEnabled(v);
        });
    }

    /// <summary>An amount that shows every notation's character: "12,34 M", "1.23E+07", "12.35E+06", "e7.09".</summary>
    public const double NotationSample = 12_345_678;

    private static readonly NumberNotation[] Notations = Misc.EnumValues<NumberNotation>();

    private void StepNotation(int step)
    {
        int at = Array.IndexOf(Notations, Misc.Notation);
        Misc.ChooseNotation(Notations[(at + step + Notations.Length) % Notations.Length]);
        ShowNotation();
    }

    private void ShowNotation() => _notationText.SetValues(Misc.F(NotationSample));

    private void ShowLanguage(string code) => _languageText.SetValues(_languages.GetValueOrDefault(code, "N/A"));

    /// <summary>
    /// The about dialog: the product, its version and install id, how to report a problem, the credits
    /// of the developer, pictures, fonts and sounds, what the game is made with, and where its files are.
    /// </summary>
    public static string AboutText()
    {
        // The section names say what each line is, so the lines drop their own "Icons: " or "Text font: ".
        var credits = ArtLibrary.Credits.Select(c => c.Contains(": ") ? c[(c.IndexOf(": ", StringComparison.Ordinal) + 2)..] : c).ToList();
        var kinds = ArtLibrary.Credits.ToList();
        var fonts = credits.Where((_, i) => kinds[i].Contains("font", StringComparison.OrdinalIgnoreCase)).ToList();
        var art = credits.Except(fonts).ToList();
        return "<b>" + Application.ProductName + "</b>\n"
            + Localization.GetFormat("ui-credits_version", Application.Version, GameData.UID) + "\n\n"
            + "<b>" + Localization.Get("ui-credits_support") + "</b>\n" + Localization.Get("ui-credits_report") + "\n"
            + Contact(DataFolder.Resolve()) + "\n\n"
            + Localization.Get("ui-credits_developer") + ": " + DeveloperCredit + ". " + Localization.Get("ui-credits_made_with") + "\n"
            + Localization.Get("ui-credits_assets") + ": " + JoinOr(art, "—") + ". " + Localization.Get("ui-credits_sounds") + "\n"
            + Localization.Get("ui-credits_decorative_font") + ": " + JoinOr(fonts, "—") + ".";
    }

    // The folder stands out from the dialog's text in the light blue of links, readable on the dark card.
    private static string Contact(string contact) => "<color=#58CDFF>" + contact + "</color>";

    private static string JoinOr(List<string> lines, string none) => lines.Count == 0 ? none : string.Join("; ", lines);
}
