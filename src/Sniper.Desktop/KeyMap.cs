/*
 * Pairs game keys with raylib's keys and mouse buttons in two fixed tables, which RaylibInput
 * walks at each poll; it reports no key that is missing from both.
 */
using Raylib_cs;
using Sniper.Engine.Input;

namespace Sniper.Desktop;

/// <summary>Which window key or mouse button stands for each of the game's keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// The order here is also the order of key events within one poll.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Keyboard)> Keys = BuildKeys();

    public static readonly IReadOnlyList<(Key Key, MouseButton Button)> Buttons =
        [(Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right), (Key.MouseMiddle, MouseButton.Middle)];

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Counts along both enums in step, so the letters must be consecutive in each: i = 25
        // pairs Key.A + 25 with KeyboardKey.Z.
        for (int i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        // List a game key only once: RaylibInput keeps one held flag per Key, so a second,
        // unpressed pair would release it in the same poll.
        keys.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F12, KeyboardKey.F12),
        ]);
        return [.. keys];
    }
}
