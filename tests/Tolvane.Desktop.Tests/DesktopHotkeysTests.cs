/*
 * Checks how DesktopHotkeys.Map turns a key and the Ctrl state into a hotkey, or null for none.
 */
using Raylib_cs;

namespace Tolvane.Desktop.Tests;

using Tolvane.Game.Beyond;

public class DesktopHotkeysTests
{
    /// <summary>
    /// Null rows mark the edges: Seven is past the last tab digit, and holding Ctrl stops Two
    /// choosing a tab.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.One, false, Hotkey.ProducersTab)]
    [InlineData(KeyboardKey.Kp3, false, Hotkey.RebornTab)]
    [InlineData(KeyboardKey.Six, false, Hotkey.SettingsTab)]
    [InlineData(KeyboardKey.Seven, false, null)]
    [InlineData(KeyboardKey.Kp9, false, null)]
    [InlineData(KeyboardKey.Two, true, null)]
    [InlineData(KeyboardKey.S, true, Hotkey.Save)]
    [InlineData(KeyboardKey.Escape, false, Hotkey.Escape)]
    public void The_digits_are_the_tabs_of_the_bar_in_its_order(KeyboardKey key, bool ctrl, Hotkey? hotkey)
    {
        Assert.Equal(hotkey, DesktopHotkeys.Map(key, ctrl));
    }
}
