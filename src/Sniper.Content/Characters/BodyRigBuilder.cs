/*
 * Turns a BodyLook into a tree of joints and coloured primitives and returns them as a BodyRig.
 * Build places the body joint, hangs the head, arms and legs from it, and passes its local Part
 * function to Arm and Leg, so their meshes land in the same renderer list. Only the mesh children
 * are scaled; the figure faces +Z, with its left side at negative X.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Content.Characters;

/// <summary>
/// Builds a human figure from primitive parts under a character's root: the body joint at the hips, with the
/// head, shoulders and hips below it, each carrying scaled meshes. Joints are unscaled, so colliders put on
/// them measure in metres.
/// </summary>
public static class BodyRigBuilder
{
    /// <summary>
    /// Matches the leg length: the shoe's centre is 0.91 below the hip and half its height is 0.04,
    /// so the sole meets the root's ground level at 0.95. Change this and the leg sizes together.
    /// </summary>
    public const float HipHeight = 0.95f;
    /// <summary>
    /// Measured up from the head joint at the neck; the head's hit sphere uses it too, so skull and
    /// hit zone move together.
    /// </summary>
    public const float HeadCentre = 0.15f;
    /// <summary>
    /// Half the skull's 0.28 height; the skull's size is written separately in Build, so keep the
    /// two in step.
    /// </summary>
    public const float HeadRadius = 0.14f;

    public static BodyRig Build(SceneObject root, BodyLook look)
    {
        var renderers = new List<MeshRenderer>();
        // Scales a new child, not the joint, and records its renderer; a mesh made any other way
        // would be missing from the rig's list.
        MeshRenderer Part(SceneObject joint, string name, Shape shape, Vector3 at, Vector3 size, Color color)
        {
            var part = joint.CreateChild(name, at);
            part.Transform.LocalScale = size;
            var r = part.AddComponent<MeshRenderer>();
            r.Shape = shape;
            r.Color = color;
            renderers.Add(r);
            return r;
        }

        var body = root.CreateChild("Body", new Vector3(0f, HipHeight, 0f));
        Part(body, "Torso", Shape.Cube, new(0f, 0.31f, 0f), new(0.44f, 0.58f, 0.24f), look.Shirt);
        Part(body, "Pelvis", Shape.Cube, new(0f, 0.02f, 0f), new(0.4f, 0.14f, 0.22f), look.Trousers);
        if (look.Torn)
        {
            // Rips in the shirt show the skin, with a stain of old blood.
            Part(body, "Rip", Shape.Cube, new(0.1f, 0.22f, 0.121f), new(0.14f, 0.12f, 0.01f), look.Skin);
            // The torso's front lies at z = 0.24 / 2 = 0.12, so patches centred just beyond it
            // stand out instead of being hidden inside.
            Part(body, "Rip2", Shape.Cube, new(-0.12f, 0.42f, 0.121f), new(0.08f, 0.16f, 0.01f), look.Skin);
            Part(body, "Stain", Shape.Cube, new(-0.04f, 0.12f, 0.122f), new(0.12f, 0.08f, 0.01f), new Color(0.35f, 0.05f, 0.04f));
        }

        var head = body.CreateChild("Head", new Vector3(0f, 0.62f, 0f));
        Part(head, "Neck", Shape.Cylinder, new(0f, 0.02f, 0f), new(0.1f, 0.08f, 0.1f), look.Skin);
        Part(head, "Skull", Shape.Sphere, new(0f, HeadCentre, 0f), new(0.25f, 0.28f, 0.26f), look.Skin);
        Part(head, "Hair", Shape.Sphere, new(0f, HeadCentre + 0.06f, -0.02f), new(0.26f, 0.18f, 0.26f), look.Hair);
        Part(head, "EyeL", Shape.Sphere, new(-0.05f, HeadCentre + 0.02f, 0.115f), new(0.04f), look.Eyes);
        Part(head, "EyeR", Shape.Sphere, new(0.05f, HeadCentre + 0.02f, 0.115f), new(0.04f), look.Eyes);

        var leftArm = Arm(body, "LeftArm", -0.29f, look, Part);
        var rightArm = Arm(body, "RightArm", 0.29f, look, Part);
        // Only the left leg can be torn.
        var leftLeg = Leg(body, "LeftLeg", -0.11f, look, look.Torn, Part);
        var rightLeg = Leg(body, "RightLeg", 0.11f, look, false, Part);
        return new BodyRig(body, head, leftArm, rightArm, leftLeg, rightLeg, renderers);
    }

    private delegate MeshRenderer PartMaker(SceneObject joint, string name, Shape shape, Vector3 at, Vector3 size, Color color);

    /// <summary>
    /// The joint sits at the shoulder and the meshes hang below it, so turning it swings the whole
    /// arm. BodyRig.RightHand finds the child by the name "Hand", so keep that name.
    /// </summary>
    private static SceneObject Arm(SceneObject body, string name, float x, BodyLook look, PartMaker part)
    {
        var shoulder = body.CreateChild(name, new Vector3(x, 0.55f, 0f));
        part(shoulder, "Upper", Shape.Cube, new(0f, -0.16f, 0f), new(0.13f, 0.32f, 0.13f), look.Shirt);
        part(shoulder, "Fore", Shape.Cube, new(0f, -0.46f, 0f), new(0.11f, 0.3f, 0.11f), look.ShortSleeves ? look.Skin : look.Shirt);
        var hand = shoulder.CreateChild("Hand", new Vector3(0f, -0.66f, 0f));
        part(hand, "Palm", Shape.Cube, Vector3.Zero, new(0.09f, 0.1f, 0.06f), look.Skin);
        return shoulder;
    }

    /// <summary>
    /// Pivots at the hip; the shin's top at -0.47 overlaps the thigh's bottom at -0.48, leaving no
    /// gap.
    /// </summary>
    private static SceneObject Leg(SceneObject body, string name, float x, BodyLook look, bool torn, PartMaker part)
    {
        var hip = body.CreateChild(name, new Vector3(x, 0f, 0f));
        part(hip, "Thigh", Shape.Cube, new(0f, -0.24f, 0f), new(0.17f, 0.48f, 0.17f), look.Trousers);
        part(hip, "Shin", Shape.Cube, new(0f, -0.68f, 0f), new(0.15f, 0.42f, 0.15f), torn ? look.Skin : look.Trousers);
        part(hip, "Shoe", Shape.Cube, new(0f, -0.91f, 0.04f), new(0.16f, 0.08f, 0.26f), look.Shoes);
        return hip;
    }
}
