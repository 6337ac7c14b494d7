namespace Tolvane.Game.Economy;
/// <summary>
/// What the model tells and asks the player; the screen shows it. Questions go to the main screen's
/// dialog, refusals to the error feedback (shake, error sound, red notice), confirmations and denials
/// to their sounds, reports to a toast that fades. The model only announces: without a screen nothing
/// listens and nothing is shown, except that a question waits for the first listener, as a dialog
/// asked before the screen is up waits for it.
/// </summary>
public static class Notices
{
    private static readonly Queue<Question> Waiting = new();
    private static Action<Question>? _asked;

    /// <summary>A question to show; questions asked while nobody listened arrive on subscribing, oldest first.</summary>
    public static event Action<Question>? Asked
    {
        add
        {
            _asked += value;
            while (_asked != null && Waiting.TryDequeue(out var question)) _asked(question);
        }
        remove => _asked -= value;
    }

    /// <summary>An action refused, for the error feedback.</summary>
    public static event Action<Refusal>? Refused;

    /// <summary>An action confirmed: the confirmation sound.</summary>
    public static event Action? Confirmed;

    /// <summary>An action denied without a notice: the error sound alone.</summary>
    public static event Action? Denied;

    /// <summary>A localization key reporting what was done (saved, copied), for a toast.</summary>
    public static event Action<string>? Reported;

    /// <summary>The questions still waiting for a listener.</summary>
    public static int WaitingCount => Waiting.Count;

    public static void Ask(Question question)
    {
        if (_asked == null) Waiting.Enqueue(question);
        else _asked(question);
    }

    /// <summary>Asks with an already localized <paramref name="message"/> and <paramref name="title"/>.</summary>
    public static void Ask(string message, DialogButton buttons, Action<DialogButton>? answered = null, string? title = null,
        bool destructive = false) => Ask(new Question(message, buttons, answered, title, destructive));

    /// <summary>Asks with the text of the key <paramref name="key"/>, looked up now.</summary>
    public static void AskL(string key, DialogButton buttons, Action<DialogButton>? answered = null) =>
        Ask(Localization.Get(key), buttons, answered);

    public static void Refuse(string message, bool localize = true, bool mute = false) => Refused?.Invoke(new Refusal(message, localize, mute));

    public static void Confirm() => Confirmed?.Invoke();

    public static void Deny() => Denied?.Invoke();

    public static void Report(string key) => Reported?.Invoke(key);

    /// <summary>Forgets the waiting questions and every listener (a new run).</summary>
    public static void Reset()
    {
        Waiting.Clear();
        _asked = null;
        Refused = null;
        Confirmed = null;
        Denied = null;
        Reported = null;
    }
}
