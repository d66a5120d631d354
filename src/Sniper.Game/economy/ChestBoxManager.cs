using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// Places a level's chest: its child objects are the spawn points, and at start one of them, chosen at
/// random, gets the chest, a quarter metre above it.
/// </summary>
[NeverCopied]
public sealed class ChestBoxManager : Component
{
    public const float Lift = 0.25f;

    /// <summary>Builds the chest under a parent at a position and returns it.</summary>
    public Func<SceneObject, Vector3, ChestBox>? chestBox;

    public SceneObject[] spawnPoints = [];
    public int currentSpawnPoint;

    /// <summary>The chest placed at start, if any.</summary>
    public ChestBox? Placed { get; private set; }

    protected override void OnStarted()
    {
        spawnPoints = [.. SceneObject.Children];
        if (spawnPoints.Length == 0 || chestBox == null)
        {
            World.Log.Error("ChestBoxManager: no spawn point or no chest to place");
            return;
        }
        currentSpawnPoint = World.Random.Range(0, spawnPoints.Length);
        var at = spawnPoints[currentSpawnPoint].Transform.Position + new Vector3(0f, Lift, 0f);
        Placed = chestBox(SceneObject.Parent ?? SceneObject, at);
    }
}
