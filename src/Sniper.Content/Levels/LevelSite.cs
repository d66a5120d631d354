using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Levels;

/// <summary>A level being built: the root its actors go under, and the victims (civilians) built so far.</summary>
public sealed class LevelSite(SceneObject root)
{
    private readonly List<SceneObject> victims = [];

    public SceneObject Root { get; } = root;

    /// <summary>The actor of a victim kind (a civilian) standing nearest to <paramref name="position"/>, or null when there is none.</summary>
    public SceneObject? NearestVictim(Vector3 position) =>
        victims.MinBy(v => Vector3.DistanceSquared(v.Transform.Position, position));

    internal void AddVictim(SceneObject victim) => victims.Add(victim);
}
