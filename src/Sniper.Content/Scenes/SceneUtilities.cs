using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using Sniper.Game.Platform;

namespace Sniper.Content.Scenes;

/// <summary>The small helpers a scene may carry: the screenshot taker with its note, and a turning sky of clouds.</summary>
public static class SceneUtilities
{
    public const string ScreenshotFolder = "screenshots";

    /// <summary>Degrees the sky turns each step of its rotator (a whole turn in about nine minutes).</summary>
    public const float SkyStep = 0.01f;

    private static readonly Color Cloud = new(0.96f, 0.96f, 0.98f, 0.85f);

    /// <summary>
    /// The game's screenshot taker, kept for the whole run: it saves what the drawing camera shows into the
    /// "screenshots" folder of the data folder (none in a run that keeps no files), with its note at the top
    /// of the screen over every scene.
    /// </summary>
    public static ScreenshotHandler Screenshots(World world)
    {
        var canvas = UiFactory.Canvas(world, "ScreenshotCanvas", sortOrder: 250).SceneObject;
        world.KeepAlive(canvas);
        var handler = canvas.AddComponent<ScreenshotHandler>();
        handler.useMainCamera = true;
        string data = PlatformServices.Of(world).DataFolder;
        if (data.Length > 0) handler.GetPathOnDisk(Path.Combine(data, ScreenshotFolder));

        var note = UiFactory.Text(canvas, "ScreenshotNote", ScreenshotHandler.SavedNote, 22f);
        note.Layout.At(Alignment.Top, new Vector2(0f, 70f), new Vector2(560f, 64f));
        note.Color = HudStyle.Ink;
        note.Bold = true;
        note.Outline = Color.Black;
        handler.note = note;
        return handler;
    }

    /// <summary>Clouds high over the town on one object that turns slowly about the vertical.</summary>
    public static SkyboxRotator Sky(Scene scene, int seed)
    {
        var sky = scene.CreateObject("Sky");
        var random = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * MathF.Tau / 14f + (float)random.NextDouble() * 0.3f;
            float distance = 260f + (float)random.NextDouble() * 180f;
            var cloud = sky.CreateChild("Cloud", new Vector3(MathF.Sin(angle) * distance, 110f + (float)random.NextDouble() * 60f, MathF.Cos(angle) * distance));
            for (int puff = 0; puff < 3; puff++)
            {
                var part = cloud.CreateChild("Puff", new Vector3((puff - 1) * 22f, (float)random.NextDouble() * 6f, (float)random.NextDouble() * 10f));
                part.Transform.LocalScale = new Vector3(40f + (float)random.NextDouble() * 20f, 10f + (float)random.NextDouble() * 6f, 26f);
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Shape = Shape.Sphere;
                renderer.Color = Cloud;
                renderer.Lit = false;
            }
        }
        var rotator = sky.AddComponent<SkyboxRotator>();
        rotator.y = SkyStep;
        return rotator;
    }
}
