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
public sealed class UIMessageBox : Component
{
    /// <summary>One waiting request.</summary>
    public sealed record DialogArgs(string Message, DialogButton Buttons, Action<DialogButton>? Callback, string? Title, bool Destructive);

    private readonly Queue<DialogArgs> _queue = new();
    private readonly float _messagesDelay = 1f;
    private Node? _root;
    private Text? _text;
    private Text? _title;
    private UIMessageBoxButton[] _buttons = [];
    private bool _initialized;

    /// <summary>The callback of the dialog shown now (or last shown).</summary>
    public Action<DialogButton>? Finished;

    /// <summary>The text shown now.</summary>
    public string Message => _text?.Content ?? "";

    /// <summary>The title shown now.</summary>
    public string Title => _title?.Content ?? "";

    /// <summary>Whether the dialog shown now is destructive (its Yes is red).</summary>
    public bool Destructive { get; private set; }

    /// <summary>True while the dialog's panel is shown.</summary>
    public bool IsShowing => _root is { ActiveSelf: true, IsDestroyed: false };

    /// <summary>Sets the panel that shows the dialog and its text (a builder's editor values).</summary>
    public UIMessageBox WithParts(Node root, Text text, Text? title = null)
    {
        _root = root;
        _text = text;
        _title = title;
        return this;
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
            _queue.Enqueue(new DialogArgs(message, dialogButtons, callback, title, destructive));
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

    protected override void Awake()
    {
        if (_root == null) return;
        _buttons = [.. Node.GetComponentsInChildren<UIMessageBoxButton>(includeInactive: true)];
        foreach (var b in _buttons) b.Bind(this);
        _initialized = true;
    }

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
                ShowDialog(next.Message, next.Buttons, next.Callback, next.Title, next.Destructive);
            }
            yield return delay;
        }
    }
}
