using Raylib_cs;

namespace Tolvane.Desktop;

using Tolvane.Game.Beyond;
using Tolvane.Game.Ui;

/// <summary>Reads this frame's key presses and hands each hotkey to the game's router.</summary>
internal static class DesktopHotkeys
{
    // Raylib empties its key and character queues at every poll; these keep them until the frame reads them.
    private static readonly Queue<int> s_keys = new();
    private static readonly Queue<int> s_chars = new();

    /// <summary>Moves what raylib queued in its last poll into our own queues; true when anything came.</summary>
    public static bool Collect()
    {
        var any = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            s_keys.Enqueue(key);
            any = true;
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            s_chars.Enqueue(c);
            any = true;
        }
        return any;
    }

    /// <summary>Hands over this frame's hotkeys; true when the player pressed any.</summary>
    public static bool Poll()
    {
        Collect();
        var pressed = false;
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        while (s_keys.TryDequeue(out var key))
        {
            if (Map((KeyboardKey)key, ctrl) is not { } hotkey) continue;
            HotkeyRouter.Handle(hotkey);
            pressed = true;
        }
        // "?" by the character typed, so that it works whatever the keyboard layout.
        while (s_chars.TryDequeue(out var c))
        {
            if (c != '?') continue;
            HotkeyRouter.Handle(Hotkey.Help);
            pressed = true;
        }
        return pressed;
    }

    /// <summary>
    /// The hotkey of a physical key, or none; with Ctrl held only Ctrl+S counts. The digits, on the row
    /// or the keypad, are the tabs of the bar in its order.
    /// </summary>
    internal static Hotkey? Map(KeyboardKey key, bool ctrl) => ctrl
        ? key == KeyboardKey.S ? Hotkey.Save : null
        : TabKey(key) ?? key switch
        {
            KeyboardKey.Q => Hotkey.BuyOne,
            KeyboardKey.W => Hotkey.BuyTen,
            KeyboardKey.E => Hotkey.BuyHundred,
            KeyboardKey.R => Hotkey.BuyMax,
            KeyboardKey.M => Hotkey.Mute,
            KeyboardKey.F11 => Hotkey.Fullscreen,
            KeyboardKey.Escape => Hotkey.Escape,
            _ => null,
        };

    private static Hotkey? TabKey(KeyboardKey key)
    {
        var place = key switch
        {
            >= KeyboardKey.One and <= KeyboardKey.Nine => key - KeyboardKey.One,
            >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => key - KeyboardKey.Kp1,
            _ => -1,
        };
        return place >= 0 && place < ScreenRegistry.Tabs.Count ? ScreenRegistry.Tabs[place].Key : null;
    }
}
