namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The fight for the next zone, everything shown before the player commits: the army's power against
/// the zone's defence and their odds, the expedition's time, the units it will lose, the lasting reward,
/// and the march button; while an expedition is underway the button gives way to its status. The tab hides
/// the panel once every zone is taken.
/// </summary>
public sealed class UIFightView : UIColonizationView
{
    /// <summary>The template at its resource path: a fresh, unbound UIFightView.</summary>
    public static readonly Template<UIFightView> Template = new("Prefabs/Reborn/Colonization/UIFightView", Create);

    public const float Height = 510;

    private Image _theirsIcon = null!;
    private Text _powerText = null!;
    private Text _defenceText = null!;
    private Text _oddsText = null!;
    private Text _timeText = null!;
    private Text _lossesText = null!;
    private Text _rewardText = null!;
    private Button _marchButton = null!;
    private Text _statusText = null!;

    /// <summary>The panel, unbound.</summary>
    public static UIFightView Create() =>
        RebornKit.TemplateCard("Fight", Height, ViewKit.CardDark).AddComponent<UIFightView>(v => v.Build());

    /// <summary>Our units against theirs, the six lines of the fight, its rule, and the march button or the status in its place.</summary>
    private void Build()
    {
        var card = Node;
        var ours = ViewKit.Icon(card, "Ours", RebornKit.At(UIUnitBuildingView.UnitsSheet, 0));
        ours.Node.RectTransform.Place(0.5f, 0, 84, 84, -120, 14);
        var swords = ViewKit.Icon(card, "Swords", ScreenKit.Picture("tab_army"));
        swords.Node.RectTransform.Place(0.5f, 0, 60, 60, 0, 26);
        _theirsIcon = ViewKit.Icon(card, "Theirs");
        _theirsIcon.Node.RectTransform.Place(0.5f, 0, 84, 84, 120, 14);
        _powerText = Line(card, "Power", "rb_fight_power", 110);
        _defenceText = Line(card, "Defence", "rb_fight_defence", 146);
        _oddsText = Line(card, "Odds", "rb_fight_odds", 182);
        _timeText = Line(card, "Time", "rb_fight_time", 218);
        _lossesText = Line(card, "Losses", "rb_fight_losses", 254);
        _rewardText = Line(card, "Reward", "rb_fight_reward", 290);
        var rule = ViewKit.Localized(card, "Rule", "rb_fight_rule", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        ViewKit.Label(rule).Wrap = true;
        ViewKit.Label(rule).Overflow = TextOverflow.Overflow;
        ViewKit.Span(rule, 24, 328, 24, 96);
        _marchButton = RebornKit.IconButton(card, "March", "rb_fight_start", ScreenKit.Picture("tab_colonization"), ViewKit.Danger, ViewKit.Title);
        _marchButton.Node.RectTransform.Place(0.5f, 1, 300, 64, 0, -14);
        _statusText = RebornKit.Fitted(card, "Status", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        _statusText.Node.RectTransform.Place(0.5f, 1, 440, 64, 0, -14);
    }

    /// <summary>A label on the left and its value on the right; returns the value.</summary>
    private static Text Line(Node card, string name, string key, float top)
    {
        var label = ViewKit.Localized(card, name + "Label", key, ViewKit.Body, Alignment.MiddleLeft, ViewKit.Muted);
        ViewKit.Span(label, 24, top, 240, 34);
        var value = RebornKit.Fitted(card, name, ViewKit.Body, Alignment.MiddleRight, ViewKit.TextColor, FontStyle.Bold);
        value.RichText = true;
        value.InlineSprites = RequirementBadgeBuilder.InlineSprites();
        ViewKit.Span(value, 200, top, 24, 34);
        return value;
    }

    protected override void Awake() => _marchButton.OnClick.AddListener(March);

    protected override void UpdateView()
    {
        var colonization = _target!;
        var zone = colonization.CurrentZone;
        var power = Game.Instance.reborn.ArmyPower;
        if (zone == null) return;
        _powerText.Content = Misc.F(power);
        _theirsIcon.Sprite = RebornKit.At(UIColonizationTab.ZonesSheet, zone.Index);
        _defenceText.Content = Misc.F(zone.Defence);
        var ratio = power / zone.Defence;
        _oddsText.Content = RebornKit.Colored(ratio >= 1 ? UI.OkColor : RequirementBadgeBuilder.Unmet, Odds(ratio));
        _timeText.Content = power > 0 ? RebornKit.Duration(zone.FightSeconds(power)) : "—";
        _lossesText.Content = UIZoneDoneView.Percent(zone.LossShare(power));
        _rewardText.Content = Localization.GetFormat("rb_fight_reward_value", UIZoneDoneView.Percent(zone.DropBonus), RebornKit.Plain(zone.Stars));
        if (colonization.fighting) ShowStatus(Localization.GetFormat("rb_fight_left", RebornKit.Duration(colonization.FightRemaining)));
        else
        {
            _marchButton.Node.SetActive(true);
            _statusText.Node.SetActive(false);
        }
    }

    /// <summary>The army's power to the zone's defence, as "1.5 : 1".</summary>
    public static string Odds(double ratio) =>
        double.IsFinite(ratio) ? (ratio >= 100 ? Misc.F(ratio) : Math.Round(ratio, ratio < 10 ? 2 : 1).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)) + " : 1" : "—";

    private void ShowStatus(string text)
    {
        _marchButton.Node.SetActive(false);
        _statusText.Node.SetActive(true);
        _statusText.Content = text;
    }

    private void March()
    {
        var colonization = _target;
        if (colonization == null) return;
        var reborn = Game.Instance.reborn;
        if (colonization.Launch(reborn))
        {
            EffectsManager.Instance?.PlayOkaySFX();
            return;
        }
        var zone = colonization.CurrentZone;
        if (zone != null && !colonization.fighting)
            EffectsManager.Instance?.PlayClickError(Localization.GetFormat("ui-err_need_ArmyPower", Misc.F(zone.Defence)), localize: false);
    }
}
