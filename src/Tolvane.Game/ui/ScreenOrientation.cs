namespace Tolvane.Game.Ui;
/// <summary>The shape of the window: taller than wide, or wider than tall.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
