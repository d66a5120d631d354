/*
 * Tests the trigger flag and the excluded body first, so the caller's Accept runs only for
 * colliders that pass both.
 */
namespace Sniper.Engine.Physics;

/// <summary>Which colliders a ray may hit.</summary>
internal readonly record struct RayFilter(bool IncludeTriggers, Func<Collider, bool>? Accept, BodyEntry? ExceptBody = null)
{
    public bool Passes(ColliderProxy proxy) =>
        (IncludeTriggers || !proxy.IsTrigger) &&
        (ExceptBody == null || proxy.Body != ExceptBody) &&
        (Accept == null || Accept(proxy.Collider));
}
