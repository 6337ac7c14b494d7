namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// Every persisted setting and piece of device-local state. The table is built, in this order,
/// the first time any value of a run is used; a first launch therefore writes every default.
/// </summary>
public static class PlayerPrefManager
{
    /// <summary>Key of the language code, which localization stores itself.</summary>
    public const string LocalizationKey = "lang";

    public static PrefValue<int> ProducerGroup => Table.ProducerGroup;
    public static PrefValue<int> BuyAmountMultiplier => Table.BuyAmountMultiplier;
    public static PrefValue<bool> VersionConfirmed => Table.VersionConfirmed;
    public static PrefValue<string> LastPlayedVersion => Table.LastPlayedVersion;
    public static PrefValue<bool> NumberFormatScienceNotation => Table.NumberFormatScienceNotation;

    /// <summary>The chosen <see cref="NumberNotation"/>; -1 (never chosen) follows <see cref="NumberFormatScienceNotation"/>.</summary>
    public static PrefValue<int> Notation => Table.Notation;

    public static PrefValue<bool> AutoLoginGameServices => Table.AutoLoginGameServices;
    public static PrefValue<bool> ModuleRepeaterEnabled => Table.ModuleRepeaterEnabled;
    public static PrefValue<bool> ModuleAnvilEnabled => Table.ModuleAnvilEnabled;
    public static PrefValue<bool> ModuleCompensatorEnabled => Table.ModuleCompensatorEnabled;
    public static PrefValue<int> PreventScreenDarken => Table.PreventScreenDarken;
    public static PrefValue<long> LastCheckIn => Table.LastCheckIn;
    public static PrefValue<bool> AllowRewardedAds => Table.AllowRewardedAds;
    public static PrefValue<int> PrivacyPolicyAccepted => Table.PrivacyPolicyAccepted;
    public static PrefValue<float> audioVolume => Table.audioVolume;
    public static PrefValue<bool> muteClickSounds => Table.muteClickSounds;
    public static PrefValue<bool> muteAllSounds => Table.muteAllSounds;
    public static PrefValue<bool> allowClickShakes => Table.allowClickShakes;
    public static PrefValue<bool> allowClickIcons => Table.allowClickIcons;
    /// <summary>The interface's size in percent of its standard size (100, 125 or 150).</summary>
    public static PrefValue<int> InterfaceScale => Table.InterfaceScale;
    /// <summary>Stops the turning picture and the shakes, and lets the idle window draw less.</summary>
    public static PrefValue<bool> ReducedMotion => Table.ReducedMotion;
    /// <summary>Buy buttons also say by a mark whether they can be paid, not by their colour alone.</summary>
    public static PrefValue<bool> AffordabilityMarks => Table.AffordabilityMarks;
    public static PrefValue<bool> Patch2Welcome => Table.Patch2Welcome;
    /// <summary>When the invitation to rate the game is due, in UTC ticks (an older local value is off by hours only); -1 = never again.</summary>
    public static PrefValue<long> RateAppNoteDate => Table.RateAppNoteDate;

    /// <summary>Payback and time-to-afford lines, and the best-buy mark, on the producer and upgrade cards.</summary>
    public static PrefValue<bool> ShowPayback => Table.ShowPayback;

    public static PrefValue<bool> allowAnalytics => Table.allowAnalytics;

    /// <summary>
    /// The run's table: built, in this order, the first time any value is used, so a first launch
    /// writes every default; a new run builds it again from the shared store.
    /// </summary>
    private static Values Table => GameRun.Current.Get<Values>();

    /// <summary>Builds the table again from the shared store (tests, after the store was replaced).</summary>
    public static void Reset() => GameRun.Current.Set(new Values());

    private sealed class Values
    {
        public readonly PrefValue<int> ProducerGroup = new("pg", 0, true);
        public readonly PrefValue<int> BuyAmountMultiplier = new("bam", 1, true);
        public readonly PrefValue<bool> VersionConfirmed = new("vconfirmed", false, true);
        public readonly PrefValue<string> LastPlayedVersion = new("lv", "0.1", true);
        public readonly PrefValue<bool> NumberFormatScienceNotation = new("numf", false, true);
        public readonly PrefValue<int> Notation = new("numn", -1, true);
        public readonly PrefValue<bool> AutoLoginGameServices = new("gpgs", false, true);
        public readonly PrefValue<bool> ModuleRepeaterEnabled = new("m0", true, true);
        public readonly PrefValue<bool> ModuleAnvilEnabled = new("m1", true, true);
        public readonly PrefValue<bool> ModuleCompensatorEnabled = new("m2", true, true);
        public readonly PrefValue<int> PreventScreenDarken = new("scd", -1, true);
        public readonly PrefValue<long> LastCheckIn = new("ts", Time.NowTicks, true);
        public readonly PrefValue<bool> AllowRewardedAds = new("rads", true, true);
        public readonly PrefValue<int> PrivacyPolicyAccepted = new("ppolicy", 0, true);
        public readonly PrefValue<float> audioVolume = new("avolume", 0.25f, true);
        public readonly PrefValue<bool> muteClickSounds = new("tmutec", false, true);
        public readonly PrefValue<bool> muteAllSounds = new("tmutea", false, true);
        public readonly PrefValue<bool> allowClickShakes = new("tshake", true, true);
        public readonly PrefValue<bool> allowClickIcons = new("ticons", true, true);
        public readonly PrefValue<int> InterfaceScale = new("uiscale", 100, true);
        public readonly PrefValue<bool> ReducedMotion = new("rmotion", false, true);
        public readonly PrefValue<bool> AffordabilityMarks = new("amarks", false, true);
        public readonly PrefValue<bool> Patch2Welcome = new("p2w", false, true);
        public readonly PrefValue<long> RateAppNoteDate = new("review", 0, true);
        public readonly PrefValue<bool> ShowPayback = new("payback", true, true);
        // Written without a flush: it stays last, so no later entry's flush stores it.
        public readonly PrefValue<bool> allowAnalytics = new("GA", true, false);
    }
}
