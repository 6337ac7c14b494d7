namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;

/// <summary>One of the game's achievements: unlocked once, for ever, for one trophy.</summary>
public sealed class Achievement
{
    /// <summary>Progress reported to game services for an unlocked achievement.</summary>
    public const double ServicesAchievementUnlocked = 100.0;

    public string Id;
    public string Sprite;
    public string Note;
    public string GameServicesId;
    public bool Unlocked;
    public Action? StateChanged;

    // The manager whose count and header follow this achievement.
    internal AchievementManager? Owner;

    public Achievement(string id, string icon, string servicesId)
    {
        Id = id;
        Sprite = icon;
        GameServicesId = servicesId;
        Note = "ui-ach_note_" + id;
        Unlocked = false;
    }

    public void Unlock()
    {
        if (Unlocked) return;
        Unlocked = true;
        AnalyticsWrapper.LogEventUnlockAchievement(Id);
        if (Owner != null) Owner.UnlockedCount++;
        Game.Instance.RegisterAchievement(Id);
        Owner?.RaiseStateChanged();
        StateChanged?.Invoke();
        if (GameServicesId.Length > 0) SocialPlatform.ReportProgress(GameServicesId, ServicesAchievementUnlocked);
    }
}
