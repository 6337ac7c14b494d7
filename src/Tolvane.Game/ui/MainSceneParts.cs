namespace Tolvane.Game.Ui;
/// <summary>The references the builders collect while they make the screen; they become the fields of <see cref="UI"/>.</summary>
public sealed class MainSceneParts
{
    public UIHeader? Header;
    public UIClickZone? ClickZone;
    public UIMessageBox? MessageBox;
    public Button? HideSettings;
    public UITabButton? SettingsTabButton, MainTabButton, UpgradesTabButton, AchievementTabButton, StatsTabButton, CategoryTabButton;

    public void Apply(UI ui)
    {
        ui.GoldText = Header!.GoldText;
        ui.GoldIncomeText = Header.GoldIncomeText;
        ui.GoldPerClickText = Header.GoldPerClickText;
        ui.MatText = ClickZone!.MatText;
        ui.GemsText = ClickZone.GemsText;
        ui.AchievementsText = ClickZone.AchievementsText;
        ui.TickDurationText = ClickZone.TickDurationText;
        ui.StarsText = ClickZone.StarsText;
        ui.PeasantsText = ClickZone.PeasantsText;
        ui.space = ClickZone.Space;
        ui.PickaxePivot = ClickZone.Pickaxe;
        ui.MessageBox = MessageBox!;
        ui.HideSettings = HideSettings;
        ui.SettingsTabButton = SettingsTabButton;
        ui.MainTabButton = MainTabButton;
        ui.UpgradesTabButton = UpgradesTabButton;
        ui.AchievementTabButton = AchievementTabButton;
        ui.StatsTabButton = StatsTabButton;
        ui.CategoryTabButton = CategoryTabButton;
        ui.SettingsTab = SettingsTabButton?.Tab;
        ui.UpgradesTab = UpgradesTabButton?.Tab;
        ui.AchievementTab = AchievementTabButton?.Tab;
        ui.StatsTab = StatsTabButton?.Tab;
        ui.CategoryTab = CategoryTabButton?.Tab;
    }
}
