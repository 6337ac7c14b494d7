namespace Tolvane.Game.Session.Backups;
/// <summary>What a reading of a save came to: the verdict and, for a refusal, why, in English and as a localization key.</summary>
public abstract class SaveJudgement
{
    protected SaveJudgement(SaveVerdict verdict, string? reasonKey, string? reason)
    {
        Verdict = verdict;
        ReasonKey = reasonKey;
        Reason = reason;
    }

    public SaveVerdict Verdict { get; }

    /// <summary>Why the save is refused, in English (the command line and the log), or null when it is good.</summary>
    public string? Reason { get; }

    /// <summary>The localization key of the refusal, for the screen.</summary>
    public string? ReasonKey { get; }

    public bool IsGood => Verdict == SaveVerdict.Good;
}
