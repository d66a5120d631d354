namespace Sniper.Content.Characters;

/// <summary>
/// Angles of a character's joints in degrees and how far its hips drop, in metres. Pitch turns about the
/// joint's X axis (negative swings a hanging limb forward), roll about Z (positive swings it to the right).
/// </summary>
public readonly record struct LimbPose(
    float BodyPitch = 0f, float BodyRoll = 0f, float HipDrop = 0f,
    float HeadPitch = 0f, float HeadRoll = 0f,
    float LeftArmPitch = 0f, float LeftArmRoll = 0f, float RightArmPitch = 0f, float RightArmRoll = 0f,
    float LeftLegPitch = 0f, float RightLegPitch = 0f)
{
    /// <summary>Moves every value the fraction <paramref name="t"/> of the way to <paramref name="to"/>.</summary>
    public LimbPose Toward(LimbPose to, float t)
    {
        float S(float from, float target) => from + (target - from) * t;
        return new(
            S(BodyPitch, to.BodyPitch), S(BodyRoll, to.BodyRoll), S(HipDrop, to.HipDrop),
            S(HeadPitch, to.HeadPitch), S(HeadRoll, to.HeadRoll),
            S(LeftArmPitch, to.LeftArmPitch), S(LeftArmRoll, to.LeftArmRoll),
            S(RightArmPitch, to.RightArmPitch), S(RightArmRoll, to.RightArmRoll),
            S(LeftLegPitch, to.LeftLegPitch), S(RightLegPitch, to.RightLegPitch));
    }
}
