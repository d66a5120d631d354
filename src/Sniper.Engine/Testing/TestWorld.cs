using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Timing;
using Sniper.Engine.Scenes;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Testing;

/// <summary>
/// A headless world for tests: hook exceptions surface, the log is captured and kept off the console,
/// and frames step at the headless host's fixed time. The test holds a scope of the world for its
/// lifetime, so test code reads <c>Instance</c> lookups as the game's own code would.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <param name="preferencesFile">Keeps the preferences in this file, so a later world can start from them (a restart).</param>
    public TestWorld(int seed = 1, SceneList? scenes = null, bool throwOnComponentError = true, string? preferencesFile = null)
    {
        var log = new Log { ToConsole = false };
        Log = log.Capture();
        var preferences = preferencesFile == null ? null : new Preferences(log, preferencesFile);
        World = new World(new WorldOptions { Seed = seed, Log = log, Preferences = preferences, Scenes = scenes, ThrowOnComponentError = throwOnComponentError });
        scope = World.EnterScope();
    }

    private readonly WorldScope scope;

    public World World { get; }
    public LogCapture Log { get; }

    public SceneObject Create(string name) => World.CreateObject(name);

    public T Add<T>(string name) where T : Component, new() => World.CreateObject(name).AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Clock.StepSeconds);
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Steps frames for this many seconds of real frame time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Clock.StepSeconds));

    public void Dispose()
    {
        Log.Dispose();
        World.Dispose();
        scope.Dispose();
    }
}
