using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Game.Core;

namespace Sniper.Content.Scenes;

/// <summary>The first scene: a title card over a dusk skyline.</summary>
public static class TitleSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject(nameof(SaveManager)).AddComponent<SaveManager>();
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 6, -30);
        camera.Transform.EulerAngles = new Vector3(-4, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        ground.AddComponent<MeshRenderer>().Shape = Shape.Plane;
        ground.GetComponent<MeshRenderer>()!.Color = new Color(0.22f, 0.24f, 0.22f);
        var random = new Random(7);
        for (int i = 0; i < 24; i++)
        {
            var tower = scene.CreateObject("Tower" + i);
            float height = 8 + (float)random.NextDouble() * 30;
            tower.Transform.Position = new Vector3(-60 + i * 5.2f, height / 2, 30 + (float)random.NextDouble() * 25);
            tower.Transform.LocalScale = new Vector3(4.5f, height, 4.5f);
            var r = tower.AddComponent<MeshRenderer>();
            float shade = 0.25f + (float)random.NextDouble() * 0.2f;
            r.Color = new Color(shade, shade * 0.95f, shade * 1.1f);
        }
    }
}
