namespace Tolvane.Game.Ui;
/// <summary>One short notice: it shows its text and fades out over its duration, then hides for reuse.</summary>
public sealed class UIPopupItem : Component
{
    public CanvasGroup group = null!;
    public Text label = null!;
    public Image back = null!;

    private float _duration;
    private float _elapsed;

    public void Init(string text, Color textColor, Color backColor, float duration)
    {
        label.Content = text;
        label.Color = textColor;
        back.Color = backColor with { A = 0.75f };
        _duration = duration;
        _elapsed = 0;
        group.Alpha = 1;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        group.Alpha = _duration > 0 ? 1f - Math.Clamp(_elapsed / _duration, 0f, 1f) : 0f;
        if (group.Alpha >= 0.01f) return;
        label.Content = "";
        label.Color = Color.Clear;
        back.Color = Color.Clear;
        Node.SetActive(false);
    }
}
