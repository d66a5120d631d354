using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Level;

namespace Sniper.Game.Enemies;

/// <summary>
/// A hostage-taker's countdown: the bar over his head runs down over <see cref="fireDelayTime"/> seconds,
/// and when it is empty he kills the hostage and the level fails. The countdown stops for good once his
/// own health (an <see cref="NPCHealth"/> on his object) runs out, so a rescued hostage stays alive.
/// </summary>
public sealed class Enemy_Hostage : Component
{
    public const string HostageDeadFlag = "IsDead";

    public float fireDelayTime = 6f;
    public UiImage? TimerfillBar;
    public Animator? anim;
    public SceneObject? targetNPC;
    public Animator? targetNPCAnim;
    public float timer;
    public bool isTargetNPCDead;

    /// <summary>Played where the hostage is when the countdown ends; optional.</summary>
    public AudioSource? scream;

    private NPCHealth? captor;
    private bool captorFell;

    /// <summary>The captor is dead: the countdown no longer runs.</summary>
    public bool IsRescued => captor is { IsAlive: false } && !isTargetNPCDead;

    protected override void OnStarted()
    {
        anim ??= GetComponent<Animator>();
        if (targetNPC != null) targetNPCAnim = targetNPC.GetComponent<Animator>();
        captor = GetComponent<NPCHealth>();
    }

    protected override void OnFrame()
    {
        if (isTargetNPCDead) return;
        if (IsRescued)
        {
            if (!captorFell) anim?.SetTrigger(NpcAnimation.IsDead);
            captorFell = true;
            return;
        }
        timer += World.Clock.DeltaTime;
        SetFillTimer();
        if (timer < fireDelayTime) return;
        targetNPC?.SetParent(null);
        targetNPCAnim?.SetBool(HostageDeadFlag, true);
        anim?.SetInteger(NpcAnimation.Status, 1);
        scream?.Play();
        isTargetNPCDead = true;
        World.Log.Info($"{SceneObject.Name}: the hostage is dead");
        GameManager.Instance.LoseLevel(LevelFailure.HostageKilled);
    }

    public void SetFillTimer()
    {
        if (TimerfillBar != null) TimerfillBar.FillAmount = MathX.Clamp01(1f - timer / fireDelayTime);
    }
}
