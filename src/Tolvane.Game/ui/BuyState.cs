namespace Tolvane.Game;

/// <summary>The affordable look shared by the buy views: a tappable button at full opacity, or a greyed one at half.</summary>
public static class BuyState
{
    public static void Apply(Button button, CanvasGroup group, bool buyable)
    {
        button.Interactable = buyable;
        group.Alpha = buyable ? 1f : 0.5f;
    }
}
