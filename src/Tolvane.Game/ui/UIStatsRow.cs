namespace Tolvane.Game.Ui;
/// <summary>One statistics row: a label and a value over a fill whose shade alternates with the row's position.</summary>
public sealed class UIStatsRow : Component
{
    public Image Background = null!;
    public Image Fill = null!;
    public UILocalization LabelText = null!;
    public Text ValueText = null!;

    protected override void Start()
    {
        Fill.Color = Fill.Color with { A = Node.SiblingIndex % 2 == 1 ? 1f : 0.65f };
    }
}
