namespace Tolvane.Game.Beyond;
/// <summary>What a key on the keyboard asks for; the desktop maps physical keys to these.</summary>
public enum Hotkey
{
    ProducersTab,
    UpgradesTab,
    RebornTab,
    AchievementsTab,
    StatsTab,
    SettingsTab,
    BuyOne,
    BuyTen,
    BuyHundred,
    BuyMax,
    Save,
    Mute,
    Fullscreen,
    Escape,
    Help,
}
