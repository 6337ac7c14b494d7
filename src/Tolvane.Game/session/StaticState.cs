namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

/// <summary>
/// Forgets what a run keeps in static fields, so the next access builds it again from the data folder.
/// The screen's static state and every scene singleton register how they are forgotten when their type
/// is first used, so the session names no screen.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Registered = [];

    /// <summary>Adds a way to forget a type's static state; called once per type, from its static constructor.</summary>
    public static void Register(Action forget)
    {
        lock (Registered) Registered.Add(forget);
    }

    /// <summary>
    /// Forgets the game, its bus, the flags of its last load, the waiting questions, every manager, the
    /// and what the old screen registered (the ad offer left waiting, the selected achievement, the payback lines). The data folder, the analytics service and
    /// the sign-in stay, as they do when another save is put in place.
    /// </summary>
    public static void ForgetGame()
    {
        Game.ResetInstance();
        MessageBus.Reset();
        GameData.Reset();
        SaveNotices.Reset();
        Notices.Reset();
        Action[] registered;
        lock (Registered) registered = [.. Registered];
        foreach (var forget in registered) forget();
    }

    /// <summary>
    /// Forgets the game as <see cref="ForgetGame"/> does, and also the analytics service, the game
    /// services' sign-in, the cached install id and the run's check-in, as a new start of the program would.
    /// </summary>
    public static void ForgetProgram()
    {
        ForgetGame();
        AnalyticsWrapper.Reset();
        GameServicesUtility.Reset();
        DeviceIdentifier.Reset();
        CheckIn.Reset();
    }
}
