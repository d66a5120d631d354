using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Characters;

/// <summary>The joints of a character built from parts, and every renderer of its body.</summary>
public sealed record BodyRig(
    SceneObject Body, SceneObject Head, SceneObject LeftArm, SceneObject RightArm, SceneObject LeftLeg, SceneObject RightLeg,
    IReadOnlyList<MeshRenderer> Renderers)
{
    /// <summary>The right hand, where a gun is held.</summary>
    public SceneObject RightHand => RightArm.Find("Hand")!;
}
