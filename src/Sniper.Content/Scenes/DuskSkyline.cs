/*
 * Sets the world's sky, fog and light, then fills the scene with a camera, a ground plane and a
 * row of 24 towers of random height. Each tower's centre and height go to a helper that puts
 * glowing boxes on its near face. One random generator serves both methods, so the order of the
 * draws shapes the whole picture.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;

namespace Sniper.Content.Scenes;

/// <summary>A city skyline at dusk with lit windows: the backdrop of the title card and the menu.</summary>
public static class DuskSkyline
{
    public static void Build(Scene scene)
    {
        var render = scene.World.Render;
        render.SkyTop = new Color(0.13f, 0.12f, 0.28f);
        render.SkyHorizon = new Color(0.96f, 0.55f, 0.32f);
        render.FogColor = new Color(0.55f, 0.36f, 0.32f);
        render.FogDensity = 0.01f;
        render.SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.25f, -1f));
        render.SunColor = new Color(1f, 0.62f, 0.38f);
        render.Ambient = new Color(0.3f, 0.28f, 0.4f);
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 6, -30);
        camera.Transform.EulerAngles = new Vector3(-4, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        var floor = ground.AddComponent<MeshRenderer>();
        floor.Shape = Shape.Plane;
        floor.Color = new Color(0.22f, 0.24f, 0.22f);
        // The fixed seed gives the same skyline on each run; an extra draw in the loop changes the
        // towers and windows after it.
        var random = new Random(7);
        for (int i = 0; i < 24; i++)
        {
            var tower = scene.CreateObject("Tower" + i);
            float height = 8 + (float)random.NextDouble() * 30;
            // Half the height rests the base at y = 0; steps of 5.2 against a width of 4.5 leave
            // gaps of 0.7.
            tower.Transform.Position = new Vector3(-60 + i * 5.2f, height / 2, 30 + (float)random.NextDouble() * 25);
            tower.Transform.LocalScale = new Vector3(4.5f, height, 4.5f);
            var r = tower.AddComponent<MeshRenderer>();
            float shade = 0.25f + (float)random.NextDouble() * 0.2f;
            r.Color = new Color(shade, shade * 0.95f, shade * 1.1f);
            AddLitWindows(scene, tower.Transform.Position, height, random);
        }
    }

    // A few lit windows on the face toward the camera, so the skyline reads as a city at dusk.
    private static void AddLitWindows(Scene scene, Vector3 towerCentre, float height, Random random)
    {
        // A tower of height 8 gets one slot, at y = 3, since the next, 6.2, is past the limit of
        // 6.
        for (float y = 3; y < height - 2; y += 3.2f)
        {
            if (random.NextDouble() < 0.55) continue;
            var window = scene.CreateObject("Window");
            // The near face lies 2.25 from the centre, so a box 0.1 deep at 2.3 sits just outside
            // it.
            window.Transform.Position = new Vector3(towerCentre.X + (float)(random.NextDouble() - 0.5) * 2.5f, y, towerCentre.Z - 2.3f);
            window.Transform.LocalScale = new Vector3(0.9f, 1.1f, 0.1f);
            var glow = window.AddComponent<MeshRenderer>();
            glow.Lit = false;
            glow.Color = new Color(1f, 0.82f, 0.45f);
        }
    }
}
