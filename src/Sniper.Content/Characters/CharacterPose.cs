using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Game.Campaign;

namespace Sniper.Content.Characters;

/// <summary>
/// Moves a character's limbs from its animator's state and phase, easing between poses: every frame while
/// the camera may see the character, less often while it cannot (<see cref="ViewLod"/>), easing then over
/// the time since the last pose.
/// </summary>
public sealed class CharacterPose : Component
{
    /// <summary>A sphere round the whole figure, from its root, for the view test.</summary>
    private static readonly Vector3 Middle = new(0f, 1f, 0f);
    private const float Reach = 1.2f;

    public ActorKind Kind { get; set; }
    public float HipHeight { get; set; } = BodyRigBuilder.HipHeight;

    /// <summary>How quickly the limbs follow a new pose, per second.</summary>
    public float Smoothing { get; set; } = 14f;

    public Transform? Body { get; set; }
    public Transform? Head { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }

    /// <summary>The character cowers in fear (see <see cref="CharacterPoses.Cowering"/>); only its limbs change.</summary>
    public bool Afraid { get; set; }

    private Animator? animator;
    private int lodTurn;
    private float owed; // game seconds since the pose was last worked out

    public LimbPose Current { get; private set; }

    protected override void OnStarted()
    {
        animator = GetComponent<Animator>();
        lodTurn = World.Lod.NextTurn();
    }

    // After the frame work, so the pose shows the state the animator reached this frame.
    protected override void OnAfterFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (animator == null || dt <= 0f) return;
        owed += dt;
        if (!World.Lod.IsDue(Transform.TransformPoint(Middle), Reach, lodTurn)) return;
        var target = CharacterPoses.Of(animator.CurrentState, animator.Phase, Kind, HipHeight);
        if (Afraid) target = CharacterPoses.Cowering(target, animator.CurrentState, animator.Phase, HipHeight);
        Current = Current.Toward(target, 1f - MathF.Exp(-Smoothing * owed));
        owed = 0f;
        Apply(Current);
    }

    private void Apply(LimbPose p)
    {
        if (Body != null)
        {
            Body.LocalPosition = new Vector3(0f, HipHeight - p.HipDrop, 0f);
            Body.LocalRotation = MathX.FromEuler(p.BodyPitch, 0f, p.BodyRoll);
        }
        Turn(Head, p.HeadPitch, p.HeadRoll);
        Turn(LeftArm, p.LeftArmPitch, p.LeftArmRoll);
        Turn(RightArm, p.RightArmPitch, p.RightArmRoll);
        Turn(LeftLeg, p.LeftLegPitch, 0f);
        Turn(RightLeg, p.RightLegPitch, 0f);
    }

    private static void Turn(Transform? joint, float pitch, float roll)
    {
        if (joint != null) joint.LocalRotation = MathX.FromEuler(pitch, 0f, roll);
    }
}
