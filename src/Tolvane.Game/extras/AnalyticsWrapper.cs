namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// The only way the game logs analytics events. The logging operations are static so that model
/// code can log with no scene; events reach the analytics service as they come, and the service
/// keeps them only while analytics are allowed (nothing is built for an event that would be dropped).
/// The service writes its log in batches; the wrapper has it written whenever the game saves for
/// leaving the foreground or closing, and the process writes what is left when it ends.
/// </summary>
public sealed class AnalyticsWrapper : SceneSingleton<AnalyticsWrapper>
{
    public const string CURRENCY_GOLD = "gold";
    public const string CURRENCY_MAT = "materials";
    public const string CURRENCY_STAR = "stars";
    public const string CURRENCY_PEASANT = "peasants";
    public const string CURRENCY_GEM = "gems";
    public const string CURRENCY_TROPHY = "trophy";

    // What is still waiting is written when the process ends, by a close or by a crash: the process's
    // handlers are added once, at the first start of a service, and write the current run's service.
    private static readonly Lazy<bool> ExitHooked = new(() =>
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Started?.Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Started?.Flush();
        return true;
    });

    /// <summary>The analytics service's application object, set once its dependency check succeeded.</summary>
    public LocalAnalyticsService? app;

    /// <summary>
    /// The analytics service of this machine over the data folder, started on first use (by the scene's
    /// wrapper or by the first event, whichever comes first), so no event depends on the scene's order.
    /// </summary>
    public static LocalAnalyticsService Service => Services.Service ??= StartService();

    /// <summary>The program's service and whether its check succeeded; a restore keeps them.</summary>
    private static ServiceState Services => GameRun.Current.Program.Get<ServiceState>();

    private static LocalAnalyticsService? Started => Services.Service;

    protected override void Awake()
    {
        base.Awake();
        var service = Service;
        if (Services.Ready) app = service;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Started?.Flush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Started?.Flush();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        Started?.Flush();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Started?.Flush();
    }

    // The local service resolves its dependencies at once: the check completes before anything is logged.
    private static LocalAnalyticsService StartService()
    {
        var service = new LocalAnalyticsService(DataFolder.Resolve(), () => new DateTime(Time.NowTicks));
        var status = service.CheckDependencies().GetAwaiter().GetResult();
        if (status != 0)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return service;
        }
        Services.Ready = true;
        LocalCrashReporter.Install();
        _ = ExitHooked.Value;
        LocalCrashReporter.UserId = GameData.UID;
        service.UserId = GameData.UID;
        service.CollectionEnabled = PlayerPrefManager.allowAnalytics.Value;
        return service;
    }

    public static void SetEnabled(bool v) => Service.CollectionEnabled = v;

    /// <summary>Whether an event logged now would be kept.</summary>
    private static bool Collecting => Service.CollectionEnabled;

    // Each operation checks first, so an event that would be dropped boxes no value.
    public static void LogEventEarnVirtualCurrency(string virtualCurrencyName, double value)
    {
        if (Collecting) Service.LogEvent(LocalAnalyticsService.EventEarnVirtualCurrency,
            new(LocalAnalyticsService.ParameterValue, value),
            new(LocalAnalyticsService.ParameterVirtualCurrencyName, virtualCurrencyName));
    }

    public static void LogEventSpendVirtualCurrency(string virtualCurrencyName, double value, string itemName)
    {
        if (Collecting) Service.LogEvent(LocalAnalyticsService.EventSpendVirtualCurrency,
            new(LocalAnalyticsService.ParameterItemName, itemName),
            new(LocalAnalyticsService.ParameterValue, value),
            new(LocalAnalyticsService.ParameterVirtualCurrencyName, virtualCurrencyName));
    }

    public static void LogEventLevelUp(double level, string character)
    {
        if (Collecting) Service.LogEvent(LocalAnalyticsService.EventLevelUp,
            new(LocalAnalyticsService.ParameterCharacter, character),
            new(LocalAnalyticsService.ParameterLevel, level));
    }

    public static void LogEventUnlockAchievement(string achievementId)
    {
        if (Collecting) Service.LogEvent(LocalAnalyticsService.EventUnlockAchievement,
            new AnalyticsParameter(LocalAnalyticsService.ParameterAchievementId, achievementId));
    }

    public static void LogEvent(string name) => Service.LogEvent(name);

    public static void LogCustomEvent(string name, string key, string arg) =>
        Service.LogEvent(name, new AnalyticsParameter(key, arg));

    public static void LogPrestigeResetEvent(long resetCount, double gold, double mat, double gemsEarned, double ticks)
    {
        if (Collecting) Service.LogEvent("prestige_reset",
            new("resetCount", resetCount),
            new("gold", gold),
            new("materials", mat),
            new("gemsEarned", gemsEarned),
            new("ticks", ticks));
    }

    private sealed class ServiceState
    {
        public LocalAnalyticsService? Service;
        public bool Ready;
    }
}
