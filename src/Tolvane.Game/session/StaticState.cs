namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Ui;

/// <summary>
/// Forgets what a run keeps in static fields, so the next access builds it again from the data folder.
/// </summary>
public static class StaticState
{
    /// <summary>
    /// Forgets the game, its bus, the flags of its last load and every manager, and the ad offer and
    /// achievement left waiting or selected on the old screen. The data folder, the analytics service and
    /// the sign-in stay, as they do when another save is put in place.
    /// </summary>
    public static void ForgetGame()
    {
        Game.ResetInstance();
        MessageBus.Reset();
        GameData.Reset();
        SaveNotices.Reset();
        Offer.anyPending = false;
        AchievementSlot.ResetSelection();
        PurchaseAdvisor.Reset();
        SceneSingleton<UI>.ResetSingleton();
        SceneSingleton<EffectsManager>.ResetSingleton();
        SceneSingleton<AnalyticsWrapper>.ResetSingleton();
        SceneSingleton<AchievementManager>.ResetSingleton();
        SceneSingleton<ModuleManager>.ResetSingleton();
        SceneSingleton<AdManager>.ResetSingleton();
        SceneSingleton<OffersManager>.ResetSingleton();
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
