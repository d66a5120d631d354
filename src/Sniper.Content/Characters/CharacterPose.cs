using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Game.Campaign;

namespace Sniper.Content.Characters;

/// <summary>Moves a character's limbs each frame from its animator's state and phase, easing between poses.</summary>
public sealed class CharacterPose : Component
{
    public ActorKind kind;
    public float hipHeight = BodyRigBuilder.HipHeight;

    /// <summary>How quickly the limbs follow a new pose, per second.</summary>
    public float smoothing = 14f;

    public Transform? body;
    public Transform? head;
    public Transform? leftArm;
    public Transform? rightArm;
    public Transform? leftLeg;
    public Transform? rightLeg;

    private Animator? animator;

    public LimbPose Current { get; private set; }

    protected override void OnStarted() => animator = GetComponent<Animator>();

    // After the frame work, so the pose shows the state the animator reached this frame.
    protected override void OnAfterFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (animator == null || dt <= 0f) return;
        var target = CharacterPoses.Of(animator.CurrentState, animator.Phase, kind, hipHeight);
        Current = Current.Toward(target, 1f - MathF.Exp(-smoothing * dt));
        Apply(Current);
    }

    private void Apply(LimbPose p)
    {
        if (body != null)
        {
            body.LocalPosition = new Vector3(0f, hipHeight - p.HipDrop, 0f);
            body.LocalRotation = MathX.FromEuler(p.BodyPitch, 0f, p.BodyRoll);
        }
        Turn(head, p.HeadPitch, p.HeadRoll);
        Turn(leftArm, p.LeftArmPitch, p.LeftArmRoll);
        Turn(rightArm, p.RightArmPitch, p.RightArmRoll);
        Turn(leftLeg, p.LeftLegPitch, 0f);
        Turn(rightLeg, p.RightLegPitch, 0f);
    }

    private static void Turn(Transform? joint, float pitch, float roll)
    {
        if (joint != null) joint.LocalRotation = MathX.FromEuler(pitch, 0f, roll);
    }
}
