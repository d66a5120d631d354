/*
 * Writes "label.hook" into a list for the hooks it overrides, so that tests can compare call order
 * as plain strings. Journal starts as a list of its own, which takes the notes until a test
 * assigns a shared one.
 */
using Sniper.Engine.Core;

namespace Sniper.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "r";
    public Action<Recorder>? OnFrameAction { get; set; }

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrame()
    {
        // Noted before the action runs, so the entry stands even if the action throws.
        Note("frame");
        OnFrameAction?.Invoke(this);
    }
    protected override void OnAfterFrame() => Note("after");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
    protected override void OnApplicationQuit() => Note("quit");
}
