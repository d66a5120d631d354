using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Level;

namespace Sniper.Game.Enemies;

/// <summary>
/// The way out of the block: a collider tagged "CarEscaped" entering its trigger fails the level, once.
/// The failure is marked on the level controller, so a kill reported before the panel shows pays nothing.
/// </summary>
public sealed class CarEscapedCheckPoint : Component
{
    public const string CarEscapedTag = "CarEscaped";

    /// <summary>A car got through; later tagged colliders are ignored.</summary>
    public bool HasEscaped { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HasEscaped || !other.SceneObject.CompareTag(CarEscapedTag)) return;
        HasEscaped = true;
        World.Log.Info($"{other.SceneObject.Name} escaped at {SceneObject.Name}");
        GameManager.Instance.LoseLevel(LevelFailure.CarEscaped);
    }
}
