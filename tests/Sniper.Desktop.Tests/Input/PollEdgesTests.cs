using Sniper.Desktop.Input;
using Sniper.Engine.Input;

namespace Sniper.Desktop.Tests.Input;

public class PollEdgesTests
{
    public static TheoryData<bool, bool, int, string, bool> Polls => new()
    {
        // held before, down now, presses seen, events, held after
        { false, false, 0, "", false },
        { false, true, 1, "down", true },
        { true, true, 0, "", true },
        { true, false, 0, "up", false },
        // A tap between two polls.
        { false, false, 1, "down up", false },
        // Released and pressed again between two polls.
        { true, true, 1, "up down", true },
        // Released, tapped, released again.
        { true, false, 1, "up down up", false },
        // Two taps in one poll are one click.
        { false, false, 2, "down up", false },
        // A down without a press event (the window had the focus back with the key held) is still a down.
        { false, true, 0, "down", true },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void WhatTheWindowSawOfAKeyInOnePollBecomesItsEventsInOrder(bool heldBefore, bool down, int presses, string expected, bool heldAfter)
    {
        var events = new List<InputEvent>();
        bool held = heldBefore;
        PollEdges.Report(Key.MouseLeft, down, presses, ref held, events);

        Assert.Equal(expected, string.Join(' ', events.Select(e => e.Kind == InputEventKind.KeyDown ? "down" : "up")));
        Assert.All(events, e => Assert.Equal(Key.MouseLeft, e.Key));
        Assert.Equal(heldAfter, held);
    }
}
