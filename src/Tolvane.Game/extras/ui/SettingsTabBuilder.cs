/*
 * Lays out the settings column in the order of the calls in Build, then adds one UISettingsTab to
 * that same column and hands it the controls. The row helpers only create and place nodes and
 * return the control: no handler is attached and no stored preference is read here. The modules
 * are wired along two paths: each card gets its module through the manager's BindWhenReady, while
 * the switches and module references go to the tab. A missing manager is allowed and leaves the
 * cards without a target.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Session.Backups.Ui;

/// <summary>
/// Builds the settings screen into a scrolled column: game options, modules with their cards and
/// switches, sound, language, and the service buttons.
/// </summary>
public static class SettingsTabBuilder
{
    /// <summary>
    /// A new option needs its row here, at the place where it should appear, and its control
    /// assigned in the callback at the end. With null modules the three module rows are still
    /// built, but nothing is bound to their cards and the tab's module references are null.
    /// </summary>
    public static UISettingsTab Build(Node column, ModuleManager? modules)
    {
        ViewKit.Heading(column, "GameHeading", "ui-set_game");
        var (prevNotation, nextNotation, notation) = CyclerRow(column, "Notation", "ui-set_notation");
        var payback = Switch(column, "Payback", "ui-set_payback");
        var screen = Switch(column, "ScreenAwake", "ui-set_screen_awake");
        var ads = Switch(column, "RewardedAds", "ui-set_rewarded_ads");
        var analytics = Switch(column, "Analytics", "ui-set_analytics");
        var (prev, next, language) = CyclerRow(column, "Language", "ui-set_language");
        DisplaySettingsBuilder.Build(column);

        ViewKit.Heading(column, "ModulesHeading", "ui-set_modules");
        var anvil = ModuleRow(column, "Anvil", out var anvilCard);
        var repeater = ModuleRow(column, "Repeater", out var repeaterCard);
        var compensator = ModuleRow(column, "Compensator", out var compensatorCard);
        if (modules != null)
        {
            // The cards share one type, so the compiler will not notice a key paired with the
            // wrong card. SetTarget is passed as a callback because a module may not be ready
            // while the screen is being built.
            modules.BindWhenReady(Module.AnvilKey, anvilCard.SetTarget);
            modules.BindWhenReady(Module.RepeaterKey, repeaterCard.SetTarget);
            modules.BindWhenReady(Module.CompensatorKey, compensatorCard.SetTarget);
        }

        ViewKit.Heading(column, "SoundHeading", "ui-set_sound");
        var muteAll = Switch(column, "MuteAll", "ui-set_mute_all");
        var muteClicks = Switch(column, "MuteClicks", "ui-set_mute_clicks");
        var shake = Switch(column, "ClickShake", "ui-set_click_shake");
        var icons = Switch(column, "ClickIcons", "ui-set_click_icons");
        var volume = VolumeRow(column);
        UIBackupsPanel.Create(column);

        var buttons = new Node("Buttons", column);
        // Six buttons in two columns make three rows of 76 with two gaps of 12, so 252 in all. The
        // height does not follow the number of buttons: a seventh would need a fourth row, 4 * 76
        // + 3 * 12 = 340.
        ViewKit.Height(buttons, 3 * 76 + 2 * 12);
        buttons.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
            g.FitCellWidth = true;
            g.CellSize = new System.Numerics.Vector2(260, 76);
            g.Spacing = new System.Numerics.Vector2(12, 12);
        });
        var login = ViewKit.CaptionButton(buttons, "SignIn", "ui-set_game_services", ViewKit.Calm);
        var leaderboards = ViewKit.CaptionButton(buttons, "Leaderboards", "ui-set_leaderboards", ViewKit.Calm);
        var save = ViewKit.CaptionButton(buttons, "Save", "ui-set_save", ViewKit.Buy);
        var about = ViewKit.CaptionButton(buttons, "About", "ui-set_about", ViewKit.Tile);
        var privacy = ViewKit.CaptionButton(buttons, "Privacy", "ui-set_privacy", ViewKit.Tile);
        var quit = ViewKit.CaptionButton(buttons, "Quit", "ui-set_quit", ViewKit.Danger);

        // Most of these fields share the types Toggle or Button, so a swapped pair would compile
        // and leave a row driving the wrong option.
        return column.AddComponent<UISettingsTab>(t =>
        {
            t._prevNotationButton = prevNotation;
            t._nextNotationButton = nextNotation;
            t._notationText = notation;
            t._showPaybackToggle = payback;
            t._repeaterModuleToggle = repeater;
            t._anvilModuleToggle = anvil;
            t._compensatorModuleToggle = compensator;
            t._preventScreenDarkenToogle = screen;
            t._allowRewardedAdsToogle = ads;
            t._muteClicksToogle = muteClicks;
            t._muteAllToogle = muteAll;
            t._allowClickShakeToogle = shake;
            t._allowClickIconsToogle = icons;
            t._allowAnalyticsToogle = analytics;
            t._audioVolumeSlider = volume;
            t._prevLanguageButton = prev;
            t._nextLanguageButton = next;
            t._languageText = language;
            t._gameServicesLogin = login;
            t._showLeaderBoardButton = leaderboards;
            t._saveButton = save;
            t._aboutButton = about;
            t._privacyPolicyButton = privacy;
            t._quitButton = quit;
            t._anvilModule = modules?.anvil;
            t._repeaterModule = modules?.repeater;
            t._compensatorModule = modules?.compensator;
        });
    }

    /// <summary>A settings row with a label and an on/off switch on the right.</summary>
    internal static Toggle Switch(Node column, string name, string key)
    {
        var row = ViewKit.OptionRow(column, name, key);
        var toggle = ViewKit.Switch(row, "Switch");
        // Anchored to the middle of the row's right edge: the switch ends 18 before the edge and
        // starts 114 before it.
        toggle.Node.RectTransform.Place(1, 0.5f, 96, 48, -18, 0);
        return toggle;
    }

    // A label, then "<" value ">": the arrows step through the choices, the value shows the current one.
    private static (Button Prev, Button Next, UILocalizedText Name) CyclerRow(Node column, string rowName, string key)
    {
        var row = ViewKit.OptionRow(column, rowName, key);
        // The controls are packed from the right: next covers 18 to 70 from the edge, the value 72
        // to 262, and prev 262 to 314. Ending the label at 330 keeps it 16 clear of them, so
        // widening a control means moving the offsets to its left and this inset too.
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var prev = ViewKit.Button(row, "Prev" + rowName, ViewKit.Tile, 14);
        prev.Node.RectTransform.Place(1, 0.5f, 52, 52, -262, 0);
        ViewKit.Text(prev.Node, "Arrow", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold).Content = "<";
        // The whole text is one plain argument, so the current choice is put in as a value and not
        // looked up as a localization key.
        var name = ViewKit.Formatted(row, rowName + "Name", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Body,
            Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        name.Node.RectTransform.Place(1, 0.5f, 190, 52, -72, 0);
        var next = ViewKit.Button(row, "Next" + rowName, ViewKit.Tile, 14);
        next.Node.RectTransform.Place(1, 0.5f, 52, 52, -18, 0);
        ViewKit.Text(next.Node, "Arrow", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold).Content = ">";
        // Each arrow text fills its button, so that its centred alignment centres it on the button
        // face.
        foreach (var arrow in new[] { prev, next }) arrow.Node.Find("Arrow")!.RectTransform.Stretch();
        prev.Node.AddComponent<UITooltip>(t => t.Key = "ui-tip_previous");
        next.Node.AddComponent<UITooltip>(t => t.Key = "ui-tip_next");
        return (prev, next, name);
    }

    /// <summary>
    /// Builds one module's row and gives back two parts that go separate ways: the switch is
    /// returned for the settings tab, and the card comes out so that Build can bind it to its
    /// module. The name only forms the node name, for example "ModuleAnvil"; the icon and title are
    /// handed to the card.
    /// </summary>
    private static Toggle ModuleRow(Node column, string name, out UIModuleCard card)
    {
        var row = ViewKit.Panel(column, "Module" + name, ViewKit.Card, 14).Node;
        ViewKit.Height(row, 84);
        var icon = ViewKit.Icon(row, "Icon");
        icon.Node.RectTransform.Place(0, 0.5f, 60, 60, 14, 0);
        var title = ViewKit.Localized(row, "Title", "", ViewKit.Body, style: FontStyle.Bold);
        // The icon ends at 74, so the title starts 14 after it. On the right the switch reaches
        // 114 from the edge and the info button covers 130 to 178, so the inset of 200 clears
        // both.
        title.Node.RectTransform.Stretch(88, 0, 200, 0);
        var info = ViewKit.Button(row, "ModuleInfo", ViewKit.Calm, 24);
        info.Node.RectTransform.Place(1, 0.5f, 48, 48, -130, 0);
        var mark = ViewKit.Text(info.Node, "Mark", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        mark.Content = "?";
        mark.Node.RectTransform.Stretch();
        info.Node.AddComponent<UITooltip>(t => t.Key = "ui-tip_module_info");
        var toggle = ViewKit.Switch(row, "Switch");
        toggle.Node.RectTransform.Place(1, 0.5f, 96, 48, -18, 0);
        card = row.AddComponent<UIModuleCard>(c =>
        {
            c._icon = icon;
            c._titleText = title;
            c._infoButton = info;
        });
        return toggle;
    }

    /// <summary>
    /// The slider reaches 318 from the row's right edge (300 wide, 18 in), so the label's inset of
    /// 330 leaves 12 between them. No range or value is set here.
    /// </summary>
    private static Slider VolumeRow(Node column)
    {
        var row = ViewKit.OptionRow(column, "Volume", "ui-set_volume", 76);
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var node = new Node("VolumeSlider", row);
        node.RectTransform.Place(1, 0.5f, 300, 44, -18, 0);
        var track = ViewKit.Panel(node, "Track", ViewKit.Tile, 10);
        // Insets of 14 above and below leave a bar 16 high inside the 44 high slider, thinner than
        // the 40 high handle.
        track.Node.RectTransform.Stretch(0, 14, 0, 14);
        // Lets the bar itself receive the pointer, not just the handle.
        track.RaycastTarget = true;
        var fill = ViewKit.Panel(track.Node, "Fill", ViewKit.Accent, 10);
        var handle = ViewKit.Panel(node, "Handle", ViewKit.TextColor, 20);
        handle.Node.RectTransform.Place(0, 0.5f, 40, 40);
        // The slider needs both rects to show its value: the fill is a child of the track, while
        // the handle sits beside the track, directly under the slider's node.
        return node.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.Node;
            s.HandleRect = handle.Node;
            s.TargetGraphic = track;
        });
    }
}
