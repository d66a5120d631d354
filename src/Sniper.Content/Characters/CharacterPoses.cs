/*
 * Works out joint angles from a state name and a phase by arithmetic alone, keeping nothing
 * between calls. CharacterPose asks Of for a target, passes it through Cowering when the character
 * is afraid, and eases the limbs toward the result, so a pose here may jump when the state
 * changes. Repeating motions are built on Wave, while Hit and Death run once from start to end
 * through Ease. A joint that a pose does not name stays at zero, the default of LimbPose.
 */
using Sniper.Engine.Core;
using Sniper.Game.Campaign;

namespace Sniper.Content.Characters;

/// <summary>The pose of a character's limbs at a point of an animation state's cycle.</summary>
public static class CharacterPoses
{
    /// <summary>How far above the ground a corpse's hips rest.</summary>
    public const float LyingHeight = 0.16f;

    /// <summary>
    /// A name without a case gets the idle pose instead of an error. Hold and Execute share one
    /// pose and differ in the kick alone: Execute starts at 1 and has fallen to about 0.25 by phase
    /// 0.1, which brings the right arm from -120 degrees to about -105.
    /// </summary>
    public static LimbPose Of(string state, float phase, ActorKind kind, float hipHeight) => state switch
    {
        CharacterState.Walk => Walk(phase, kind),
        CharacterState.Attack => Attack(phase, kind),
        CharacterState.Scream => Scream(phase),
        CharacterState.Eating => Eating(phase, hipHeight),
        CharacterState.Hit => Hit(phase),
        CharacterState.Death => Death(phase, hipHeight),
        CharacterState.Run => Run(phase),
        CharacterState.Held => Held(phase, hipHeight),
        CharacterState.Hold => Hold(phase, 0f),
        CharacterState.Execute => Hold(phase, MathF.Exp(-phase * 14f)),
        _ => Idle(phase, kind),
    };

    /// <summary>
    /// <paramref name="pose"/> taken by fear: standing, the character crouches low with its hands over its head,
    /// trembling; walking, its legs keep the stride while it ducks with its arms over its head. A jolt or a
    /// fall is left as it is.
    /// </summary>
    public static LimbPose Cowering(LimbPose pose, string state, float phase, float hipHeight)
    {
        // The test is on the name, so a state that Of draws as idle only by its fallback is
        // returned unchanged too.
        if (state is not (CharacterState.Idle or CharacterState.Walk)) return pose;
        // The tremble stays within 3 degrees either way. Standing at phase 1/48 the wave peaks,
        // giving a head pitch of 28 and arm pitches of -147 and -153.
        float shake = 3f * Wave(phase, state == CharacterState.Walk ? 2f : 12f);
        var cover = pose with
        {
            HeadPitch = 25f + shake, HeadRoll = 0f,
            LeftArmPitch = -150f + shake, LeftArmRoll = 28f, RightArmPitch = -150f - shake, RightArmRoll = -28f,
        };
        // The walking branch leaves the legs and HipDrop as Walk set them, so the stride goes on.
        // The standing branch replaces them, and its drop is a share of the hip height: hips at 1
        // m sink 0.4 m.
        return state == CharacterState.Walk
            ? cover with { BodyPitch = 22f, BodyRoll = 0f }
            : cover with { BodyPitch = 35f, BodyRoll = 0f, HipDrop = hipHeight * 0.4f, LeftLegPitch = -80f, RightLegPitch = -70f };
    }

    /// <summary>
    /// A whole number of cycles brings the sine back to zero at phase 1, so a looping pose has no
    /// jump where it restarts. With 2 cycles the first peak comes at phase 0.125.
    /// </summary>
    private static float Wave(float phase, float cycles = 1f) => MathF.Sin(2f * MathF.PI * phase * cycles);

    private static float Ease(float t)
    {
        // The clamp keeps a phase past 1 at the end value. Without it the curve turns back,
        // reaching 0 again at 1.5, and a fallen body would rise.
        t = MathX.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    private static LimbPose Idle(float phase, ActorKind kind)
    {
        // One sway per cycle, shared by the moving joints so that they stay in step.
        float s = Wave(phase);
        return kind switch
        {
            ActorKind.Zombie => new(BodyPitch: 12f, BodyRoll: 5f * s, HeadRoll: 18f + 6f * s,
                LeftArmPitch: -25f + 5f * s, RightArmPitch: -20f - 5f * s, LeftArmRoll: -6f, RightArmRoll: 6f),
            ActorKind.Criminal => new(RightArmPitch: -45f, RightArmRoll: -8f, LeftArmPitch: -35f, LeftArmRoll: 22f, HeadPitch: 2f * s),
            _ => new(HeadRoll: 4f * s, LeftArmRoll: -5f - 2f * s, RightArmRoll: 5f + 2f * s, BodyPitch: 1.5f * s),
        };
    }

    private static LimbPose Walk(float phase, ActorKind kind)
    {
        float s = Wave(phase);
        float legs = kind == ActorKind.Zombie ? 22f : 30f;
        // The legs swing in opposition. The absolute value lowers the hips at both full strides,
        // twice a cycle: at phase 0.25 a civilian has its legs at 30 and -30 and its hips 0.035
        // down.
        var pose = new LimbPose(HipDrop: 0.035f * MathF.Abs(s), LeftLegPitch: legs * s, RightLegPitch: -legs * s);
        // In the default case each arm swings against the leg on its own side, while the zombie
        // and the criminal hold theirs raised in front.
        return kind switch
        {
            ActorKind.Zombie => pose with
            {
                BodyPitch = 10f, BodyRoll = 5f * s, HeadRoll = 12f,
                LeftArmPitch = -80f + 6f * s, RightArmPitch = -80f - 6f * s,
            },
            ActorKind.Criminal => pose with
            {
                BodyPitch = 4f, RightArmPitch = -70f, RightArmRoll = -8f, LeftArmPitch = -55f, LeftArmRoll = 22f,
            },
            _ => pose with { BodyPitch = 3f, LeftArmPitch = -24f * s, RightArmPitch = 24f * s },
        };
    }

    private static LimbPose Attack(float phase, ActorKind kind)
    {
        switch (kind)
        {
            // The pieces meet at -165 and -35 degrees and the last ends on the starting -80, so
            // the blow repeats without a jump. Halfway through the strike, at phase 0.425, the
            // arms are at -100.
            case ActorKind.Zombie:
            {
                // Wind up, strike at the impact point of the cycle, recover.
                float arms = phase < 0.35f ? MathX.Lerp(-80f, -165f, phase / 0.35f)
                    : phase < 0.5f ? MathX.Lerp(-165f, -35f, (phase - 0.35f) / 0.15f)
                    : MathX.Lerp(-35f, -80f, (phase - 0.5f) / 0.5f);
                // Uses the same break points as the arms, 0.35 and 0.5; change them together or
                // the body will lean out of time with the strike.
                float lean = phase < 0.35f ? MathX.Lerp(0f, -8f, phase / 0.35f)
                    : phase < 0.5f ? MathX.Lerp(-8f, 22f, (phase - 0.35f) / 0.15f)
                    : MathX.Lerp(22f, 0f, (phase - 0.5f) / 0.5f);
                return new(BodyPitch: lean, LeftArmPitch: arms, RightArmPitch: arms + 10f, LeftLegPitch: -15f, RightLegPitch: 10f);
            }
            case ActorKind.Criminal:
            {
                // The kick of a shot fired as the cycle begins.
                float kick = MathF.Exp(-phase * 18f);
                // The recoil is full at phase 0, with the right arm at -102, and has nearly gone
                // by phase 0.1, at about -90.
                return new(BodyPitch: -3f * kick, RightArmPitch: -88f - 14f * kick, LeftArmPitch: -80f - 10f * kick,
                    LeftArmRoll: 25f, HeadPitch: 4f, LeftLegPitch: -12f, RightLegPitch: 8f);
            }
            default:
            {
                // The arms move in opposition, at -130 and -170 when the wave first peaks.
                float flail = 20f * Wave(phase, 2f);
                return new(LeftArmPitch: -150f + flail, RightArmPitch: -150f - flail, HeadPitch: -10f);
            }
        }
    }

    /// <summary>A sprint: long strides, arms pumping, leaning into it.</summary>
    private static LimbPose Run(float phase)
    {
        // The arms swing against the legs about a centre of -20: at phase 0.25 the left leg is at
        // 48, the left arm at -70 and the right arm at 30.
        float s = Wave(phase);
        return new(HipDrop: 0.06f * MathF.Abs(s), BodyPitch: 14f, HeadPitch: -8f,
            LeftLegPitch: 48f * s, RightLegPitch: -48f * s, LeftArmPitch: -50f * s - 20f, RightArmPitch: 50f * s - 20f);
    }

    /// <summary>On its knees with its hands up by its head, trembling.</summary>
    private static LimbPose Held(float phase, float hipHeight)
    {
        float shake = 3f * Wave(phase, 4f);
        return new(HipDrop: hipHeight * 0.45f, BodyPitch: 6f, HeadPitch: 10f + shake,
            LeftArmPitch: -160f + shake, RightArmPitch: -160f - shake, LeftArmRoll: -20f, RightArmRoll: 20f,
            LeftLegPitch: -95f, RightLegPitch: -90f);
    }

    /// <summary>The right arm up with the gun at the hostage's head, the left arm round it; <paramref name="kick"/> is a shot's recoil.</summary>
    private static LimbPose Hold(float phase, float kick) =>
        new(BodyPitch: -2f, HeadPitch: 2f * Wave(phase), RightArmPitch: -100f - 20f * kick, RightArmRoll: 28f,
            LeftArmPitch: -75f, LeftArmRoll: 30f);

    private static LimbPose Scream(float phase)
    {
        float shake = Wave(phase, 3f);
        return new(BodyPitch: -12f, HeadPitch: -40f + 5f * shake, HeadRoll: 4f * shake,
            LeftArmPitch: -20f, LeftArmRoll: -75f + 5f * shake, RightArmPitch: -20f, RightArmRoll: 75f - 5f * shake);
    }

    private static LimbPose Eating(float phase, float hipHeight)
    {
        float chew = Wave(phase, 2f);
        return new(HipDrop: hipHeight * 0.5f, BodyPitch: 40f, HeadPitch: 15f + 8f * chew,
            LeftArmPitch: -70f + 10f * chew, RightArmPitch: -70f - 10f * chew,
            LeftLegPitch: -100f, RightLegPitch: -95f);
    }

    private static LimbPose Hit(float phase)
    {
        // The jolt is strongest at phase 0 and fades to a neutral pose at phase 1; the easing in
        // CharacterPose softens its sudden start. At phase 0.5 half is left, a body pitch of -9.
        float k = 1f - Ease(phase);
        return new(BodyPitch: -18f * k, HeadPitch: -25f * k, LeftArmRoll: -20f * k, RightArmRoll: 20f * k);
    }

    private static LimbPose Death(float phase, float hipHeight)
    {
        // Subtracting LyingHeight makes the hips end 0.16 m up whatever the hip height: from 1 m
        // they drop 0.84. Ease holds at 1 afterwards, so the corpse stays down.
        float e = Ease(phase);
        return new(BodyPitch: -90f * e, HipDrop: (hipHeight - LyingHeight) * e, HeadRoll: 20f * e,
            LeftArmRoll: -60f * e, RightArmRoll: 60f * e, LeftLegPitch: 8f * e, RightLegPitch: -8f * e);
    }
}
