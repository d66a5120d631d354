using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Game.Enemies;

/// <summary>Switches another trigger on when anything enters its own.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.Enabled = true;
    }
}
