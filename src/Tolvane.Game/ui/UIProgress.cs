namespace Tolvane.Game.Ui;
/// <summary>A progress bar: the foreground image shows the filled part by its fill amount.</summary>
public sealed class UIProgress : Component
{
    public Image? background;
    public Image foreground = null!;
    public Image? outline;

    /// <summary>0 empty, 1 full.</summary>
    public void SetFill(float fillAmount) => foreground.FillAmount = fillAmount;
}
