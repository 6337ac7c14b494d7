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
    public Image theirsIcon = null!;
    public Text powerText = null!;
    public Text defenceText = null!;
    public Text oddsText = null!;
    public Text timeText = null!;
    public Text lossesText = null!;
    public Text rewardText = null!;
    public Button marchButton = null!;
    public Text statusText = null!;

    protected override void Awake() => marchButton.OnClick.AddListener(March);

    protected override void UpdateView()
    {
        var colonization = _target!;
        var zone = colonization.CurrentZone;
        var power = Game.Instance.reborn.ArmyPower;
        if (zone == null) return;
        powerText.Content = Misc.F(power);
        theirsIcon.Sprite = RebornKit.At(ColonizationPanelBuilder.ZonesSheet, zone.Index);
        defenceText.Content = Misc.F(zone.Defence);
        var ratio = power / zone.Defence;
        oddsText.Content = RebornKit.Colored(ratio >= 1 ? UI.OkColor : RequirementBadgeBuilder.Unmet, Odds(ratio));
        timeText.Content = power > 0 ? RebornKit.Duration(zone.FightSeconds(power)) : "—";
        lossesText.Content = UIZoneDoneView.Percent(zone.LossShare(power));
        rewardText.Content = Localization.GetFormat("rb_fight_reward_value", UIZoneDoneView.Percent(zone.DropBonus), RebornKit.Plain(zone.Stars));
        if (colonization.fighting) ShowStatus(Localization.GetFormat("rb_fight_left", RebornKit.Duration(colonization.FightRemaining)));
        else
        {
            marchButton.Node.SetActive(true);
            statusText.Node.SetActive(false);
        }
    }

    /// <summary>The army's power to the zone's defence, as "1.5 : 1".</summary>
    public static string Odds(double ratio) =>
        double.IsFinite(ratio) ? (ratio >= 100 ? Misc.F(ratio) : Math.Round(ratio, ratio < 10 ? 2 : 1).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)) + " : 1" : "—";

    private void ShowStatus(string text)
    {
        marchButton.Node.SetActive(false);
        statusText.Node.SetActive(true);
        statusText.Content = text;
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
