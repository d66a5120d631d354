using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>What the last shot on a character did, as the HUD tells it.</summary>
public enum HitKind
{
    None,
    Body,
    Head,
}

/// <summary>
/// Tells the player what a shot did, at the reticle: a white marker on every hit of a character, a red one
/// and a "HEADSHOT" caption on a head, and "KILL" (or "HEADSHOT KILL") once the shot's target is dead. A
/// head shot plays <see cref="headshotSound"/>. The marks fade after <see cref="ShowSeconds"/> of real time,
/// so they stay readable through the last kill's slow motion.
/// </summary>
public sealed class HitFeedback : Component
{
    public const float ShowSeconds = 0.45f;
    public static readonly Color BodyColor = new(1f, 1f, 1f, 0.95f);
    public static readonly Color HeadColor = new(1f, 0.2f, 0.12f, 1f);

    // Set in the scene.
    public UiImage? marker;
    public UiText? caption;
    public AudioSource? voice;
    public AudioClip? headshotSound;

    private KitHooks? hooks;
    private NPCHealth? target;
    private float shownFor = float.PositiveInfinity;

    public HitKind LastHit { get; private set; }

    /// <summary>The last shot's target died of it.</summary>
    public bool Killed { get; private set; }

    protected override void OnEnabled()
    {
        hooks = KitHooks.For(World);
        hooks.WeaponHit += OnWeaponHit;
    }

    protected override void OnDisabled()
    {
        if (hooks == null) return;
        hooks.WeaponHit -= OnWeaponHit;
        hooks = null;
    }

    private void OnWeaponHit(KitWeaponHit shot)
    {
        var collider = shot.Hit.Collider;
        // The damage of this shot may be applied before or after this; a dead body's colliders are off.
        if (collider.GetComponentInParent<NPCHealth>() is not { } health) return;
        var part = collider.SceneObject;
        bool head = part.CompareTag(HitRouting.ZombieHeadTag) || part.CompareTag(HitRouting.EnemyHostageHeadTag) || part.CompareTag(HitRouting.NPCHeadTag);
        target = health;
        Killed = false;
        LastHit = head ? HitKind.Head : HitKind.Body;
        shownFor = 0f;
        if (head && voice != null && headshotSound != null) voice.PlayOneShot(headshotSound);
        Show();
    }

    protected override void OnAfterFrame()
    {
        if (!Killed && target != null && shownFor < ShowSeconds && (!IsAlive(target) || !target.IsAlive))
        {
            Killed = true;
            Show();
        }
        shownFor += World.Clock.UnscaledDeltaTime;
        bool on = shownFor < ShowSeconds;
        marker?.SceneObject.SetActive(on);
        caption?.SceneObject.SetActive(on && caption.Text.Length > 0);
    }

    private void Show()
    {
        bool head = LastHit == HitKind.Head;
        if (marker != null)
        {
            marker.Color = head || Killed ? HeadColor : BodyColor;
            marker.Layout.Size = new System.Numerics.Vector2(Killed ? 72f : 48f);
        }
        if (caption != null)
        {
            caption.Text = (head, Killed) switch
            {
                (true, true) => "HEADSHOT KILL",
                (true, false) => "HEADSHOT",
                (false, true) => "KILL",
                _ => "",
            };
            caption.Color = head ? HeadColor : BodyColor;
        }
    }
}
