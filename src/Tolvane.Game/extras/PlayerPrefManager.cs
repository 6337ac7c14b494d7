namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;

/// <summary>
/// Every persisted setting and piece of device-local state. The table is built, in this order,
/// the first time any field is used; a first launch therefore writes every default.
/// </summary>
public static class PlayerPrefManager
{
    /// <summary>Key of the language code, which localization stores itself.</summary>
    public const string LocalizationKey = "lang";

    public static PrefValue<int> ProducerGroup = null!;
    public static PrefValue<int> BuyAmountMultiplier = null!;
    public static PrefValue<bool> VersionConfirmed = null!;
    public static PrefValue<string> LastPlayedVersion = null!;
    public static PrefValue<bool> NumberFormatScienceNotation = null!;

    /// <summary>The chosen <see cref="NumberNotation"/>; -1 (never chosen) follows <see cref="NumberFormatScienceNotation"/>.</summary>
    public static PrefValue<int> Notation = null!;

    public static PrefValue<bool> AutoLoginGameServices = null!;
    public static PrefValue<bool> ModuleRepeaterEnabled = null!;
    public static PrefValue<bool> ModuleAnvilEnabled = null!;
    public static PrefValue<bool> ModuleCompensatorEnabled = null!;
    public static PrefValue<int> PreventScreenDarken = null!;
    public static PrefValue<long> LastCheckIn = null!;
    public static PrefValue<bool> AllowRewardedAds = null!;
    public static PrefValue<int> PrivacyPolicyAccepted = null!;
    public static PrefValue<float> audioVolume = null!;
    public static PrefValue<bool> muteClickSounds = null!;
    public static PrefValue<bool> muteAllSounds = null!;
    public static PrefValue<bool> allowClickShakes = null!;
    public static PrefValue<bool> allowClickIcons = null!;
    /// <summary>The interface's size in percent of its standard size (100, 125 or 150).</summary>
    public static PrefValue<int> InterfaceScale = null!;
    /// <summary>Stops the turning picture and the shakes, and lets the idle window draw less.</summary>
    public static PrefValue<bool> ReducedMotion = null!;
    /// <summary>Buy buttons also say by a mark whether they can be paid, not by their colour alone.</summary>
    public static PrefValue<bool> AffordabilityMarks = null!;
    public static PrefValue<bool> Patch2Welcome = null!;
    public static PrefValue<long> RateAppNoteDate = null!;

    /// <summary>Payback and time-to-afford lines, and the best-buy mark, on the producer and upgrade cards.</summary>
    public static PrefValue<bool> ShowPayback = null!;

    public static PrefValue<bool> allowAnalytics = null!;

    // An explicit static constructor keeps the table from being built before its first use.
    static PlayerPrefManager() => Load();

    /// <summary>Builds the table again from the shared store (tests, after the store was replaced).</summary>
    public static void Reset() => Load();

    private static void Load()
    {
        ProducerGroup = new PrefValue<int>("pg", 0, true);
        BuyAmountMultiplier = new PrefValue<int>("bam", 1, true);
        VersionConfirmed = new PrefValue<bool>("vconfirmed", false, true);
        LastPlayedVersion = new PrefValue<string>("lv", "0.1", true);
        NumberFormatScienceNotation = new PrefValue<bool>("numf", false, true);
        Notation = new PrefValue<int>("numn", -1, true);
        AutoLoginGameServices = new PrefValue<bool>("gpgs", false, true);
        ModuleRepeaterEnabled = new PrefValue<bool>("m0", true, true);
        ModuleAnvilEnabled = new PrefValue<bool>("m1", true, true);
        ModuleCompensatorEnabled = new PrefValue<bool>("m2", true, true);
        PreventScreenDarken = new PrefValue<int>("scd", -1, true);
        LastCheckIn = new PrefValue<long>("ts", Time.NowTicks, true);
        AllowRewardedAds = new PrefValue<bool>("rads", true, true);
        PrivacyPolicyAccepted = new PrefValue<int>("ppolicy", 0, true);
        audioVolume = new PrefValue<float>("avolume", 0.25f, true);
        muteClickSounds = new PrefValue<bool>("tmutec", false, true);
        muteAllSounds = new PrefValue<bool>("tmutea", false, true);
        allowClickShakes = new PrefValue<bool>("tshake", true, true);
        allowClickIcons = new PrefValue<bool>("ticons", true, true);
        InterfaceScale = new PrefValue<int>("uiscale", 100, true);
        ReducedMotion = new PrefValue<bool>("rmotion", false, true);
        AffordabilityMarks = new PrefValue<bool>("amarks", false, true);
        Patch2Welcome = new PrefValue<bool>("p2w", false, true);
        RateAppNoteDate = new PrefValue<long>("review", 0, true);
        ShowPayback = new PrefValue<bool>("payback", true, true);
        // Written without a flush: it stays last, so no later entry's flush stores it.
        allowAnalytics = new PrefValue<bool>("GA", true, false);
    }
}
