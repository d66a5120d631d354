/*
 * Lays out a fixed scene in which direction, shape, transparency, lighting and draw order can be
 * checked by eye. Build sets the camera behind the origin, looking along +Z, then adds objects
 * through Mesh, which creates each one and returns it for further settings. The capsule and the
 * wall are kept and passed to PlatformDemoHud.Build, which attaches world boards to their places,
 * so that call has to follow their creation. Sound comes from the cube on the right, whose clip is
 * fetched from the world's asset library while the scene is built.
 */
using System.Numerics;
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;

namespace Sniper.Content.Demo;

public static class PlatformDemoScene
{
    /// <summary>The colour of the overlay cube behind the wall, found nowhere else in the scene.</summary>
    public static readonly Color OverlayColor = new(1f, 0f, 1f);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 3, -9);
        camera.Transform.EulerAngles = new Vector3(12, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        Mesh(scene, "Ground", Shape.Plane, new Vector3(0, 0, 10), new Vector3(60, 1, 60), new Color(0.35f, 0.45f, 0.3f));
        var cube = Mesh(scene, "Right (+X)", Shape.Cube, new Vector3(3.5f, 0.75f, 0), new Vector3(1.5f), new Color(0.9f, 0.1f, 0.1f));
        cube.AddComponent<Spin>();
        // Heard from the right, like it is seen there.
        var hum = cube.AddComponent<AudioSource>();
        (hum.Clip, hum.Loop, hum.Spatial, hum.PlayOnStart, hum.Volume) = (scene.World.Assets.Clip(GameSounds.CarEngine), true, true, true, 0.6f);
        Mesh(scene, "Left (-X)", Shape.Sphere, new Vector3(-3.5f, 0.75f, 0), new Vector3(1.5f), new Color(0.15f, 0.3f, 0.9f));
        Mesh(scene, "Ahead (+Z)", Shape.Cylinder, new Vector3(0, 1, 6), new Vector3(1, 2, 1), new Color(0.9f, 0.8f, 0.2f));
        var capsule = Mesh(scene, "Capsule", Shape.Capsule, new Vector3(-1.5f, 1, 2), Vector3.One, new Color(0.8f, 0.5f, 0.9f));
        Mesh(scene, "Cone", Shape.Cone, new Vector3(1.5f, 0.5f, 2), Vector3.One, new Color(0.95f, 0.55f, 0.2f));
        Mesh(scene, "Glass", Shape.Cube, new Vector3(0, 0.6f, -1), new Vector3(1.2f), new Color(0.6f, 0.9f, 1f, 0.35f));
        // Unlit, so its colour does not depend on the scene's light.
        Mesh(scene, "Lamp", Shape.Sphere, new Vector3(-6, 2.5f, 8), new Vector3(0.8f), new Color(1f, 0.95f, 0.6f)).GetComponent<MeshRenderer>()!.Lit = false;

        var wall = Mesh(scene, "Wall", Shape.Cube, new Vector3(6, 1.5f, 9), new Vector3(6, 3, 0.4f), new Color(0.6f, 0.6f, 0.62f));
        // Stands at z 11 behind a wall whose far face is at 9.2, so from the camera at z -9 it
        // shows only because SeeThrough is set.
        var hidden = Mesh(scene, "Behind the wall", Shape.Capsule, new Vector3(6, 1, 11), new Vector3(0.8f, 1, 0.8f), Color.Gray);
        hidden.GetComponent<MeshRenderer>()!.SeeThrough = true;
        // Drawn over everything, as a held weapon is: seen over the wall and over the capsule it sits in.
        var overlay = Mesh(scene, "Overlay", Shape.Cube, new Vector3(6, 1, 11), new Vector3(0.5f), OverlayColor).GetComponent<MeshRenderer>()!;
        (overlay.Overlay, overlay.Lit) = (true, false);
        PlatformDemoHud.Build(scene.World, capsule, wall);

        for (int i = 0; i < 12; i++)
        {
            // Heights cycle through 6, 11, 16 and 21, and the depth through 40, 48 and 56, while x
            // runs from -33 to 33 in steps of 6. Tower 5 is 11 high at x -3, z 56. Centring each
            // cube at half its height rests its base on the ground at y 0.
            float height = 6 + i % 4 * 5;
            Mesh(scene, "Tower" + i, Shape.Cube, new Vector3(-33 + i * 6, height / 2, 40 + i % 3 * 8), new Vector3(4, height, 4),
                new Color(0.45f, 0.45f, 0.5f));
        }
    }

    /// <summary>
    /// The returned object always carries a MeshRenderer, which is what lets callers fetch it with
    /// the null-forgiving operator.
    /// </summary>
    private static SceneObject Mesh(Scene scene, string name, Shape shape, Vector3 position, Vector3 scale, Color color)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return o;
    }
}
