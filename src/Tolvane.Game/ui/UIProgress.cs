namespace Tolvane.Game.Ui;
/// <summary>A progress bar: the foreground image shows the filled part by its fill amount.</summary>
public sealed class UIProgress : Component
{
    public Image? background { get; private set; }

    public Image foreground { get; private set; } = null!;

    /// <summary>A frame around the bar; none on the bars the game makes.</summary>
    public Image? outline { get; private set; }

    /// <summary>A horizontal bar "<paramref name="name"/>" on a <paramref name="track"/> track, filled from the left in <paramref name="fill"/>.</summary>
    public static UIProgress Create(Node parent, string name, Color track, Color fill, float radius) =>
        new Node(name, parent).AddComponent<UIProgress>(p => p.Build(track, fill, radius));

    /// <summary>0 empty, 1 full.</summary>
    public void SetFill(float fillAmount) => foreground.FillAmount = fillAmount;

    private void Build(Color track, Color fill, float radius)
    {
        background = Node.AddComponent<Image>();
        background.Color = track;
        background.CornerRadius = radius;
        foreground = ViewKit.Panel(Node, "Fill", fill, radius);
        foreground.Node.RectTransform.Stretch();
        foreground.Type = ImageType.Filled;
        foreground.FillMethod = FillMethod.Horizontal;
        foreground.FillAmount = 0;
    }
}
