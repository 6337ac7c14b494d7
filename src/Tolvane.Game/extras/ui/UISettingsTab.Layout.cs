/*
 * Creates the settings controls and stores them in the fields that UISettingsTab works with. Build
 * goes down the column section by section, and the row helpers each make a row and return its
 * controls, with no handlers attached. Awake then sets the values and attaches the handlers, so
 * the fields it uses have to be filled here first. The module cards get their data separately,
 * through callbacks given to the module manager.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Session.Backups.Ui;

/// <summary>
/// The settings screen's rows, built into its column: game options, display, modules with their cards
/// and switches, sound, backups, and the service buttons.
/// </summary>
public sealed partial class UISettingsTab
{
    private void Build(ModuleManager? modules)
    {
        var column = Node;
        ViewKit.Heading(column, "GameHeading", "ui-set_game");
        (_prevNotationButton, _nextNotationButton, _notationText) = CyclerRow(column, "Notation", "ui-set_notation");
        _showPaybackToggle = SwitchRow(column, "Payback", "ui-set_payback");
        _preventScreenDarkenToogle = SwitchRow(column, "ScreenAwake", "ui-set_screen_awake");
        _allowRewardedAdsToogle = SwitchRow(column, "RewardedAds", "ui-set_rewarded_ads");
        _allowAnalyticsToogle = SwitchRow(column, "Analytics", "ui-set_analytics");
        (_prevLanguageButton, _nextLanguageButton, _languageText) = CyclerRow(column, "Language", "ui-set_language");
        UIDisplaySettings.Create(column);

        ViewKit.Heading(column, "ModulesHeading", "ui-set_modules");
        _anvilModuleToggle = ModuleRow(column, "Anvil", out var anvilCard);
        _repeaterModuleToggle = ModuleRow(column, "Repeater", out var repeaterCard);
        _compensatorModuleToggle = ModuleRow(column, "Compensator", out var compensatorCard);
        // With no manager the cards stay unbound and the module fields null, but the switches
        // exist, as Awake and ShowModules use them.
        if (modules != null)
        {
            // The key and the card must belong together: a swapped pair would show one module's
            // title and note beside another module's switch.
            modules.BindWhenReady(Module.AnvilKey, anvilCard.SetTarget);
            modules.BindWhenReady(Module.RepeaterKey, repeaterCard.SetTarget);
            modules.BindWhenReady(Module.CompensatorKey, compensatorCard.SetTarget);
            // These may still be null if the manager has not found its modules yet; the Anvil,
            // Repeater and Compensator properties then look them up again on use.
            _anvilModule = modules.anvil;
            _repeaterModule = modules.repeater;
            _compensatorModule = modules.compensator;
        }

        ViewKit.Heading(column, "SoundHeading", "ui-set_sound");
        _muteAllToogle = SwitchRow(column, "MuteAll", "ui-set_mute_all");
        _muteClicksToogle = SwitchRow(column, "MuteClicks", "ui-set_mute_clicks");
        _allowClickShakeToogle = SwitchRow(column, "ClickShake", "ui-set_click_shake");
        _allowClickIconsToogle = SwitchRow(column, "ClickIcons", "ui-set_click_icons");
        _audioVolumeSlider = VolumeRow(column);
        UIBackupsPanel.Create(column);

        var buttons = new Node("Buttons", column);
        // Six buttons in two columns fill three rows, so the height is 3 * 76 + 2 * 12 = 252 with
        // the gaps; a seventh button would need a fourth row.
        ViewKit.Height(buttons, 3 * 76 + 2 * 12);
        ViewKit.Grid(buttons, 2, 260, 76);
        _gameServicesLogin = ViewKit.CaptionButton(buttons, "SignIn", "ui-set_game_services", ViewKit.Calm);
        _showLeaderBoardButton = ViewKit.CaptionButton(buttons, "Leaderboards", "ui-set_leaderboards", ViewKit.Calm);
        _saveButton = ViewKit.CaptionButton(buttons, "Save", "ui-set_save", ViewKit.Buy);
        _aboutButton = ViewKit.CaptionButton(buttons, "About", "ui-set_about", ViewKit.Tile);
        _privacyPolicyButton = ViewKit.CaptionButton(buttons, "Privacy", "ui-set_privacy", ViewKit.Tile);
        _quitButton = ViewKit.CaptionButton(buttons, "Quit", "ui-set_quit", ViewKit.Danger);
    }

    /// <summary>A settings row with a label and an on/off switch on the right.</summary>
    internal static Toggle SwitchRow(Node column, string name, string key)
    {
        var row = ViewKit.OptionRow(column, name, key);
        var toggle = ViewKit.Switch(row, "Switch");
        // Same size and offset as in ModuleRow; keep the two alike so that the switches line up
        // down the column.
        toggle.Node.RectTransform.Place(1, 0.5f, 96, 48, -18, 0);
        return toggle;
    }

    // A label, then "<" value ">": the arrows step through the choices, the value shows the current one.
    private static (Button Prev, Button Next, UILocalizedText Name) CyclerRow(Node column, string rowName, string key)
    {
        var row = ViewKit.OptionRow(column, rowName, key);
        // The label leaves the right 330 units to the controls, which reach 262 + 52 = 314. The
        // lookup relies on OptionRow naming its label node "Label".
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var prev = Arrow(row, "Prev" + rowName, "<", -262, "ui-tip_previous");
        var name = ViewKit.Formatted(row, rowName + "Name", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Body,
            Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        // Sits between the arrows: measured from the right edge, the next arrow takes 18 to 70,
        // the value 72 to 262 and the previous arrow 262 to 314.
        name.Node.RectTransform.Place(1, 0.5f, 190, 52, -72, 0);
        var next = Arrow(row, "Next" + rowName, ">", -18, "ui-tip_next");
        return (prev, next, name);
    }

    /// <summary>A square arrow button <paramref name="x"/> units from the row's right edge, naming itself on hover.</summary>
    private static Button Arrow(Node row, string name, string mark, float x, string tip)
    {
        var button = ViewKit.Button(row, name, ViewKit.Tile, 14);
        button.Node.RectTransform.Place(1, 0.5f, 52, 52, x, 0);
        ViewKit.Text(button.Node, "Arrow", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold).Content = mark;
        button.Node.Find("Arrow")!.RectTransform.Stretch();
        UITooltip.Create(button.Node, tip);
        return button;
    }

    /// <summary>A module's card with its switch on the right; returns the switch.</summary>
    private static Toggle ModuleRow(Node column, string name, out UIModuleCard card)
    {
        card = UIModuleCard.Create(column, "Module" + name);
        var toggle = ViewKit.Switch(card.Node, "Switch");
        // Takes 18 to 114 units from the right edge, short of the card's information button, which
        // starts at 130.
        toggle.Node.RectTransform.Place(1, 0.5f, 96, 48, -18, 0);
        return toggle;
    }

    private static Slider VolumeRow(Node column)
    {
        var row = ViewKit.OptionRow(column, "Volume", "ui-set_volume", 76);
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var node = new Node("VolumeSlider", row);
        node.RectTransform.Place(1, 0.5f, 300, 44, -18, 0);
        var track = ViewKit.Panel(node, "Track", ViewKit.Tile, 10);
        // Insets of 14 above and below leave a track 44 - 28 = 16 units high; the handle is a
        // child of the slider node, not of the track, and keeps its own 40.
        track.Node.RectTransform.Stretch(0, 14, 0, 14);
        track.RaycastTarget = true;
        var fill = ViewKit.Panel(track.Node, "Fill", ViewKit.Accent, 10);
        var handle = ViewKit.Panel(node, "Handle", ViewKit.TextColor, 20);
        handle.Node.RectTransform.Place(0, 0.5f, 40, 40);
        return node.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.Node;
            s.HandleRect = handle.Node;
            s.TargetGraphic = track;
        });
    }
}
