namespace Tolvane.Game.Economy;

using Tolvane.Game.Session;

/// <summary>
/// What the model tells and asks the player; the screen shows it. Questions go to the main screen's
/// dialog, refusals to the error feedback (shake, error sound, red notice), confirmations and denials
/// to their sounds, reports to a toast that fades. The model only announces: without a screen nothing
/// listens and nothing is shown, except that a question waits for the first listener, as a dialog
/// asked before the screen is up waits for it. The listeners and the waiting questions belong to the
/// run: a new run starts with none.
/// </summary>
public static class Notices
{
    private static Listeners Heard => GameRun.Current.Get<Listeners>();

    /// <summary>A question to show; questions asked while nobody listened arrive on subscribing, oldest first.</summary>
    public static event Action<Question>? Asked
    {
        add
        {
            var heard = Heard;
            heard.Asked += value;
            while (heard.Asked != null && heard.Waiting.TryDequeue(out var question)) heard.Asked(question);
        }
        remove => Heard.Asked -= value;
    }

    /// <summary>An action refused, for the error feedback.</summary>
    public static event Action<Refusal>? Refused
    {
        add => Heard.Refused += value;
        remove => Heard.Refused -= value;
    }

    /// <summary>An action confirmed: the confirmation sound.</summary>
    public static event Action? Confirmed
    {
        add => Heard.Confirmed += value;
        remove => Heard.Confirmed -= value;
    }

    /// <summary>An action denied without a notice: the error sound alone.</summary>
    public static event Action? Denied
    {
        add => Heard.Denied += value;
        remove => Heard.Denied -= value;
    }

    /// <summary>A localization key reporting what was done (saved, copied), for a toast.</summary>
    public static event Action<string>? Reported
    {
        add => Heard.Reported += value;
        remove => Heard.Reported -= value;
    }

    /// <summary>The questions still waiting for a listener.</summary>
    public static int WaitingCount => Heard.Waiting.Count;

    public static void Ask(Question question)
    {
        var heard = Heard;
        if (heard.Asked == null) heard.Waiting.Enqueue(question);
        else heard.Asked(question);
    }

    /// <summary>Asks with an already localized <paramref name="message"/> and <paramref name="title"/>.</summary>
    public static void Ask(string message, DialogButton buttons, Action<DialogButton>? answered = null, string? title = null,
        bool destructive = false) => Ask(new Question(message, buttons, answered, title, destructive));

    /// <summary>Asks with the text of the key <paramref name="key"/>, looked up now.</summary>
    public static void AskL(string key, DialogButton buttons, Action<DialogButton>? answered = null) =>
        Ask(Localization.Get(key), buttons, answered);

    public static void Refuse(string message, bool localize = true, bool mute = false) => Heard.Refused?.Invoke(new Refusal(message, localize, mute));

    public static void Confirm() => Heard.Confirmed?.Invoke();

    public static void Deny() => Heard.Denied?.Invoke();

    public static void Report(string key) => Heard.Reported?.Invoke(key);

    private sealed class Listeners
    {
        public readonly Queue<Question> Waiting = new();
        public Action<Question>? Asked;
        public Action<Refusal>? Refused;
        public Action? Confirmed;
        public Action? Denied;
        public Action<string>? Reported;
    }
}
