using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>Ticks every character controller of the scene in one loop, over the set found when it starts.</summary>
public sealed class NPCAIManager : Component
{
    public NPCAI[] npcAi = [];

    protected override void OnStarted() => npcAi = [.. World.FindAll<NPCAI>()];

    /// <summary>Ticks a character brought into the level after the start (a zombie of a wave) from now on.</summary>
    public void Join(NPCAI npc)
    {
        if (Array.IndexOf(npcAi, npc) < 0) npcAi = [.. npcAi, npc];
    }

    protected override void OnFrame()
    {
        foreach (var npc in npcAi)
            if (Component.IsAlive(npc)) npc.FollowPath();
    }
}
