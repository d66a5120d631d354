/*
 * Sets up a trigger sphere and looks up the health and marker once on creation; from then on the
 * trigger callbacks drive the marker, with stay reports recomputing it from both health states and
 * an exit hiding it.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Game.Enemies;

/// <summary>
/// Shows its character's HUD navigation marker while a living zombie's body is within 5 metres of it,
/// and the character itself is alive.
/// </summary>
public sealed class ZombieDetector : Component
{
    public const float Radius = 5f;

    public HudNavigationMarker? hud;
    public SphereCollider? sc;
    public NPCHealth? npcHealth;

    protected override void OnCreated()
    {
        // A sphere collider already on the object is taken over, losing its own radius and
        // becoming a trigger.
        sc = GetComponent<SphereCollider>() ?? AddComponent<SphereCollider>();
        sc.IsTrigger = true;
        sc.Radius = Radius;
        npcHealth = GetComponent<NPCHealth>();
        hud = GetComponentInChildren<HudNavigationMarker>(includeInactive: true);
        SetMarker(false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(HitRouting.ZombieBodyTag)) return;
        if (other.GetComponentInParent<NPCHealth>() is not { } zombie) return;
        // Recomputed on stay, so a death inside the sphere hides the marker at the next report,
        // without an exit. A character with no NPCHealth counts as not alive.
        SetMarker(zombie.IsAlive && npcHealth is { IsAlive: true });
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(HitRouting.ZombieBodyTag)) SetMarker(false);
    }

    private void SetMarker(bool shown)
    {
        if (hud != null) hud.Enabled = shown;
    }
}
