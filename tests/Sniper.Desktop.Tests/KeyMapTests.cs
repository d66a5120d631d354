/*
 * Checks the KeyMap tables that tie raylib's keys and mouse buttons to the engine's Key values,
 * with samples from both ends of the letter and digit runs.
 */
using Sniper.Engine.Input;

namespace Sniper.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasExactlyOneWindowKeyOrButton()
    {
        var mapped = KeyMap.Keys.Select(k => k.Key).Concat(KeyMap.Buttons.Select(b => b.Key)).ToList();
        // Both sides are sorted but not made distinct, so a key mapped twice, even once in each
        // table, fails just as a missing one does.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), mapped.Order());
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Select(k => k.Keyboard).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.Digit0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.Digit9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    public void RunsOfLettersAndDigitsLineUp(Key key, Raylib_cs.KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.Keys.Single(k => k.Key == key).Keyboard);
}
