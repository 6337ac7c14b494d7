namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;

/// <summary>The references the tabs' contents hand over while the screen is made; they become fields of <see cref="UI"/>.</summary>
public sealed class MainSceneParts
{
    public UIMessageBox? MessageBox;
    public Button? HideSettings;
    public ModuleManager? Modules;

    public void Apply(UI ui)
    {
        ui.MessageBox = MessageBox!;
        ui.HideSettings = HideSettings;
    }
}
