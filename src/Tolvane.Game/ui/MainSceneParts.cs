namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;

/// <summary>The references the builders collect while they make the screen; they become the fields of <see cref="UI"/>.</summary>
public sealed class MainSceneParts
{
    public UIHeader? Header;
    public UIClickZone? ClickZone;
    public UIMessageBox? MessageBox;
    public Button? HideSettings;
    public ModuleManager? Modules;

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
    }
}
