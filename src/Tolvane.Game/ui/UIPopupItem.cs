namespace Tolvane.Game.Ui;
/// <summary>One short notice: it shows its text and fades out over its duration, then hides for reuse.</summary>
public sealed class UIPopupItem : Component
{
    /// <summary>The notice template at <see cref="UIPopupWidget.TemplatePath"/>.</summary>
    public static readonly Template<UIPopupItem> Template = new(UIPopupWidget.TemplatePath,
        () =>
        {
            var item = new Node("Notice").AddComponent<UIPopupItem>(p => p.Build());
            item.Node.SetActive(false);
            return item;
        });

    private CanvasGroup _group = null!;
    private Image _back = null!;
    private float _duration;
    private float _elapsed;

    /// <summary>The notice's text.</summary>
    public Text label { get; private set; } = null!;

    // A rounded band in the notice's colour over an opaque base, so it reads the same over any content.
    private void Build()
    {
        ViewKit.Height(Node, 64);
        _group = Node.AddComponent<CanvasGroup>();
        ViewKit.Panel(Node, "Base", ViewKit.CardDark, 24).Node.RectTransform.Stretch();
        _back = ViewKit.Panel(Node, "Back", Color.Clear, 24);
        _back.Node.RectTransform.Stretch();
        label = ViewKit.Text(Node, "Label", ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch(16, 0, 16, 0);
    }

    public void Init(string text, Color textColor, Color backColor, float duration)
    {
        label.Content = text;
        label.Color = textColor;
        _back.Color = backColor with { A = 0.75f };
        _duration = duration;
        _elapsed = 0;
        _group.Alpha = 1;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        _group.Alpha = _duration > 0 ? 1f - Math.Clamp(_elapsed / _duration, 0f, 1f) : 0f;
        if (_group.Alpha >= 0.01f) return;
        label.Content = "";
        label.Color = Color.Clear;
        _back.Color = Color.Clear;
        Node.SetActive(false);
    }
}
