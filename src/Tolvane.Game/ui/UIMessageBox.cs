using System.Collections;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// The one modal dialog of the main screen: a title, a text and a subset of its buttons; the tapped
/// button is reported to the caller's callback. The buttons' colours follow their meaning: the
/// confirming one green, or red when the dialog is destructive (its answer cannot be undone), the
/// cautious ones neutral. Requests made while a dialog shows, or before the dialog is ready, wait in
/// a queue that is drained one at a time, at most one a second.
/// </summary>
public sealed class UIMessageBox : Component, IModalPanel
{
    // The answers Esc gives, the most cautious first.
    private static readonly DialogButton[] CautiousOrder = [DialogButton.Cancel, DialogButton.No, DialogButton.OK, DialogButton.Accept];

    // The cautious answers first, the confirming one last, on the right. Yes turns red in a dialog
    // whose answer cannot be undone.
    private static readonly (DialogButton Type, string Key, Color Color)[] ButtonLooks =
    [
        (DialogButton.No, "ui-btn_no", ViewKit.Tile),
        (DialogButton.Cancel, "ui-btn_cancel", ViewKit.Tile),
        (DialogButton.Yes, "ui-btn_yes", ViewKit.Buy),
        (DialogButton.OK, "ui-btn_ok", ViewKit.Buy),
        (DialogButton.Accept, "ui-btn_accept", ViewKit.Buy),
    ];

    private readonly Queue<Question> _queue = new();
    private readonly float _messagesDelay = 1f;
    private Node? _root;
    private Text? _text;
    private Text? _title;
    private UIMessageBoxButton[] _buttons = [];
    private bool _initialized;

    /// <summary>The callback of the dialog shown now (or last shown).</summary>
    public Action<DialogButton>? Finished { get; private set; }

    /// <summary>The text shown now.</summary>
    public string Message => _text?.Content ?? "";

    /// <summary>The title shown now.</summary>
    public string Title => _title?.Content ?? "";

    /// <summary>Whether the dialog shown now is destructive (its Yes is red).</summary>
    public bool Destructive { get; private set; }

    /// <summary>True while the dialog's panel is shown.</summary>
    public bool IsShowing => _root is { ActiveSelf: true, IsDestroyed: false };

    public Node? ModalRoot => _root;

    /// <summary>Answers the dialog with its most cautious button shown: Cancel, then No, OK, Accept.</summary>
    public bool Dismiss()
    {
        foreach (var type in CautiousOrder)
            if (Array.Find(_buttons, b => b.Type == type && b.Node.ActiveInHierarchy) is { } button) return button.button.Click();
        return false;
    }

    /// <summary>
    /// The dialog "MessageBox" over <paramref name="parent"/>: a dimmed screen ("Dialog", hidden until a
    /// dialog shows) with a card in the look of the game's other panels, the title in the accent colour,
    /// the text and the row of buttons.
    /// </summary>
    public static UIMessageBox Create(Node parent)
    {
        var holder = new Node("MessageBox", parent);
        holder.RectTransform.Stretch();
        return holder.AddComponent<UIMessageBox>(m => m.Build());
    }

    private void Build()
    {
        var root = new Node("Dialog", Node);
        root.RectTransform.Stretch();
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);

        var card = ViewKit.Panel(root, "Card", ScreenKit.Bar, 30);
        card.RaycastTarget = true;
        UIDialogWidth.Create(card.Node);
        ViewKit.Column(card.Node, 22, new Padding(30, 26, 30, 26));
        card.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _title = ViewKit.Text(card.Node, "Title", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        _title.Overflow = TextOverflow.Overflow;
        _text = ViewKit.Text(card.Node, "Message", ViewKit.Body, Alignment.MiddleCenter);
        _text.Overflow = TextOverflow.Overflow;

        var row = new Node("Buttons", card.Node);
        ViewKit.Height(row, 84);
        ScreenKit.Row(row, 14);
        _buttons = [.. ButtonLooks.Select(b => UIMessageBoxButton.Create(row, b.Type, b.Key, b.Color, this))];
        root.SetActive(false);
        _root = root;
    }

    /// <summary>
    /// Shows <paramref name="message"/> under <paramref name="title"/> (the game's name when none is
    /// given) with the buttons asked for.
    /// </summary>
    public void ShowDialog(string message, DialogButton dialogButtons, Action<DialogButton>? callback = null,
        string? title = null, bool destructive = false)
    {
        if (!_initialized || _root == null || IsShowing)
        {
            _queue.Enqueue(new Question(message, dialogButtons, callback, title, destructive));
            return;
        }
        foreach (var b in _buttons)
        {
            b.Node.SetActive((dialogButtons & b.Type) == b.Type && b.Type != DialogButton.Nothing);
            if (b.Type == DialogButton.Yes && b.button.TargetGraphic is { } face) face.Color = destructive ? ViewKit.Danger : ViewKit.Buy;
        }
        if (_text != null) _text.Content = message;
        if (_title != null) _title.Content = title ?? Application.ProductName;
        Destructive = destructive;
        _root.SetActive(true);
        Finished = callback;
    }

    /// <summary>Shows a question of the model (see <see cref="Notices"/>).</summary>
    public void Show(Question question) =>
        ShowDialog(question.Message, question.Buttons, question.Answered, question.Title, question.Destructive);

    /// <summary>Shows the text of the key <paramref name="localizedMessage"/>, looked up now, under the text of <paramref name="titleKey"/>.</summary>
    public void ShowDialogL(string localizedMessage, DialogButton buttons, Action<DialogButton>? callback = null,
        string? titleKey = null, bool destructive = false) =>
        ShowDialog(Localization.Get(localizedMessage), buttons, callback, titleKey == null ? null : Localization.Get(titleKey), destructive);

    /// <summary>Hides the panel without reporting anything.</summary>
    public void Hide() => _root?.SetActive(false);

    /// <summary>Hands every waiting request to <paramref name="other"/>, oldest first.</summary>
    public void MoveQueueTo(UIMessageBox other)
    {
        while (_queue.TryDequeue(out var request)) other._queue.Enqueue(request);
    }

    /// <summary>Closes the dialog as a tap on a button of type <paramref name="type"/> does.</summary>
    internal void Finish(DialogButton type)
    {
        Hide();
        Finished?.Invoke(type);
    }

    // A bare dialog (no screen) has no panel: its requests wait until a built one takes them over.
    protected override void Awake() => _initialized = _root != null;

    protected override void Start() => StartRoutine(QueueCheck());

    private IEnumerator QueueCheck()
    {
        var wait = new WaitForSeconds(1f);
        while (!_initialized) yield return wait;
        var delay = new WaitForSeconds(_messagesDelay);
        while (true)
        {
            if (_queue.Count > 0 && !IsShowing)
            {
                var next = _queue.Dequeue();
                Show(next);
            }
            yield return delay;
        }
    }
}
