using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Navigation;

/// <summary>
/// A static box, centred on its object and turned and scaled with it, that agents walk around.
/// It is read when the walkable area is built; build again after moving it.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Full size of the box along the object's own axes, before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in world space as it stands now.</summary>
    public NavBox WorldBox => new(Transform.Position, Size * Transform.LossyScale, Transform.Rotation);

    protected internal override void OnEnabled() => World.Navigation.AddObstacle(this);

    protected internal override void OnDisabled() => World.Navigation.RemoveObstacle(this);
}
