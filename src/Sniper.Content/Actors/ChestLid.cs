using Sniper.Engine.Animation;
using Sniper.Engine.Core;

namespace Sniper.Content.Actors;

/// <summary>Turns the chest's lid back as its animator plays "Open", and shows the treasure inside.</summary>
[NeverCopied]
public sealed class ChestLid : Component
{
    public const float OpenDegrees = -110f;

    public Transform? Hinge { get; set; }
    public Animator? Animator { get; set; }
    public SceneObject? Treasure { get; set; }

    protected override void OnFrame()
    {
        if (Hinge == null || Animator is not { } animator) return;
        float open = animator.CurrentState == "Open" ? Math.Clamp(animator.NormalizedTime, 0f, 1f) : 0f;
        float eased = 1f - (1f - open) * (1f - open);
        Hinge.LocalRotation = MathX.FromEuler(OpenDegrees * eased, 0f, 0f);
        Treasure?.SetActive(open > 0f);
    }
}
