namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;

/// <summary>The references the builders collect while they make the screen; they become the fields of <see cref="UI"/>.</summary>
public sealed class MainSceneParts
{
    public Node? GoldIcon;
    public UILocalizedText? GoldText, GoldIncomeText, GoldPerClickText, MatText, GemsText, AchievementsText,
        TickDurationText, StarsText;
    public Text? PeasantsText;
    public UIRotatedImage? Space, Pickaxe;
    public UIMessageBox? MessageBox;
    public Button? HideSettings;
    public ModuleManager? Modules;

    public void Apply(UI ui)
    {
        ui.GoldText = GoldText!;
        ui.GoldIncomeText = GoldIncomeText!;
        ui.GoldPerClickText = GoldPerClickText!;
        ui.MatText = MatText!;
        ui.GemsText = GemsText!;
        ui.AchievementsText = AchievementsText!;
        ui.TickDurationText = TickDurationText!;
        ui.StarsText = StarsText!;
        ui.PeasantsText = PeasantsText!;
        ui.space = Space;
        ui.PickaxePivot = Pickaxe;
        ui.MessageBox = MessageBox!;
        ui.HideSettings = HideSettings;
    }
}
