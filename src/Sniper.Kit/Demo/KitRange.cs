using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;

namespace Sniper.Kit.Demo;

/// <summary>
/// A small shooting range to try the kit: a fenced yard with crates for cover, the player with a sniper
/// rifle (1) and an assault rifle (2), armed criminals down range, an explosive barrel among them, a loose
/// crate to push around, and a HUD with rounds and health. Played with <see cref="KitRangeControls"/>:
/// the walk keys walk, the mouse looks, fire, zoom, reload and switch as bound. Killed, the player gets a
/// restart button.
/// </summary>
public static class KitRange
{
    private static readonly Color Ground = new(0.42f, 0.45f, 0.33f);
    private static readonly Color Wall = new(0.62f, 0.58f, 0.52f);
    private static readonly Color Crate = new(0.55f, 0.4f, 0.24f);
    private static readonly Color Barrel = new(0.75f, 0.14f, 0.1f);

    public static void Build(Scene scene)
    {
        KitFigures.Block(scene, "Ground", new(0f, -0.5f, 20f), new(50f, 1f, 110f), Ground);
        KitFigures.Block(scene, "WallLeft", new(-25f, 2f, 20f), new(1f, 4f, 110f), Wall);
        KitFigures.Block(scene, "WallRight", new(25f, 2f, 20f), new(1f, 4f, 110f), Wall);
        KitFigures.Block(scene, "WallBack", new(0f, 2f, 75f), new(50f, 4f, 1f), Wall);
        KitFigures.Block(scene, "WallFront", new(0f, 2f, -35f), new(50f, 4f, 1f), Wall);

        var player = KitFigures.Player(scene, new Vector3(0f, 1f, -25f));
        player.AddComponent<KitRangeControls>();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-6f, 12f), (5f, 20f), (-2f, 32f), (9f, 40f), (-10f, 48f)])
            KitFigures.Block(scene, "Crate", new(x, 0.6f, z), new(1.2f), Crate);
        KitFigures.Block(scene, "Bench", new(-4f, 0.5f, -12f), new(3f, 1f, 1f), Crate);

        var criminals = (ReadOnlySpan<(float X, float Z)>)[(-6f, 14f), (5.5f, 22f), (-2.5f, 34f), (9f, 42f), (-10f, 50f)];
        for (int i = 0; i < criminals.Length; i++)
        {
            var brain = KitFigures.Criminal(scene, $"Criminal {i + 1}", new(criminals[i].X, 0f, criminals[i].Z), 180f);
            brain.SightRange = 80f;
        }

        var barrel = KitFigures.Block(scene, "ExplosiveBarrel", new(3.5f, 0.6f, 21f), new(0.7f, 1.2f, 0.7f), Barrel);
        barrel.GetComponent<MeshRenderer>()!.Shape = Shape.Cylinder;
        var explosive = barrel.AddComponent<KitExplosive>();
        explosive.Radius = 5f;
        explosive.ShotSetsOff = true;
        explosive.RemoveOnExplode = true;

        var loose = KitFigures.Block(scene, "LooseCrate", new(-4f, 1.3f, -12f), new(0.5f), Crate);
        loose.AddComponent<RigidBody>().Mass = 4f;

        Hud(scene, player);
    }

    private static void Hud(Scene scene, KitPlayer player)
    {
        var canvas = scene.CreateObject("Hud");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<KitRangeHud>();
        hud.Player = player;
        hud.Health = Text(canvas, "Health", Alignment.BottomLeft, new(24f, -24f), Alignment.Left);
        hud.Ammo = Text(canvas, "Ammo", Alignment.BottomRight, new(-24f, -24f), Alignment.Right);
        hud.Crosshair = Text(canvas, "Crosshair", Alignment.Center, Vector2.Zero, Alignment.Center);
        hud.Restart = UiFactory.Button(canvas, "Restart", "RESTART", color: new Color(0.8f, 0.2f, 0.15f));
        hud.Restart.Layout.At(Alignment.Center, new Vector2(0f, 80f), new Vector2(260f, 72f));
        hud.Restart.SceneObject.SetActive(false);
    }

    private static UiText Text(SceneObject canvas, string name, Alignment corner, Vector2 offset, Alignment alignment)
    {
        var o = canvas.CreateChild(name);
        o.AddComponent<UiRect>().At(corner, offset, new(320f, 48f));
        var text = o.AddComponent<UiText>();
        text.Alignment = alignment;
        text.FontSize = 30f;
        text.Outline = Color.Black;
        return text;
    }
}
