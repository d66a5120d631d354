using Sniper.Engine.Core;
using Sniper.Game.Level;

namespace Sniper.Content.Maps;

/// <summary>Ends the run once a level is won or lost and its result panel has stopped the clock (--quit-at-result).</summary>
public sealed class QuitAtResult : Component
{
    protected override void OnFrame()
    {
        if (World.Clock.TimeScale <= 0f && World.FindFirst<GameManager>() is { } level && (level.IsLevelCompleted || level.Failure != null))
            World.RequestQuit();
    }
}
