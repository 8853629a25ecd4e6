/*
 * Builds one table pairing device keys with game keys, which DesktopInput.Pump walks each frame to
 * submit every pair's state to the input feed.
 */
using Goldfront.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Goldfront.Desktop.Input;

/// <summary>The window's key codes for each key the game reads.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A pair's index plus FirstKeyIndex is its slot in FocusRelease, so the order must stay fixed
    /// while running.
    /// </summary>
    public static readonly (Keys Device, Key Game)[] Pairs = Build();

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>();
        // Relies on both enums numbering the letters consecutively: i = 25 must give Z in each.
        for (var i = 0; i < 26; i++)
            pairs.Add((Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            pairs.Add((Keys.D0 + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++)
            pairs.Add((Keys.F1 + i, Key.F1 + i));
        // Escape here reaches the game; DesktopInput also filters it under a separate slot for
        // EscapePressed.
        pairs.AddRange(
        [
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Back, Key.Backspace),
            (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete),
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemMinus, Key.Minus), (Keys.OemPlus, Key.Plus), (Keys.OemPeriod, Key.Period), (Keys.OemComma, Key.Comma),
        ]);
        return pairs.ToArray();
    }
}
