using System.Globalization;
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Content.Menu;
using Sniper.Game.Menus;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Content.Tests.Player;

public class HeldWeaponTests
{
    /// <summary>A part of the weapon in the hands as it stood when seen (the sights reuse their parts for the next weapon).</summary>
    private sealed record Seen(string Name, Shape Shape, Color Color, Vector3 Position, Vector3 Scale, bool Shown)
    {
        public Seen(MeshRenderer r) : this(r.SceneObject.Name, r.Shape, r.Color, r.Transform.LocalPosition, r.Transform.LocalScale, r.SceneObject.ActiveSelf && r.Overlay) { }
    }

    /// <summary>Every weapon of both lists in the hands on the range, one after another, with what the sights built for it.</summary>
    private static List<(string Name, KitWeaponLook Look, Picture Picture, List<Seen> Model)> EveryWeaponInHand()
    {
        var game = new SniperGame();
        using var t = new TestWorld(1, game.CreateScenes());
        game.Boot(t.World, HostOptions.Parse(["--dev", "--scene", SniperGame.PlayerRangeScene.ToString(CultureInfo.InvariantCulture)]));
        t.World.LoadScene(SniperGame.PlayerRangeScene);
        t.Step(2);
        var loadout = t.World.FindFirst<AddSelectedWeapon>()!;
        var rack = loadout.weaponRack!;
        var sights = t.World.FindFirst<KitSights>()!;
        var dev = t.World.FindFirst<zzzTest>()!;
        WeaponPictures.Dress(t.World, loadout.primaryWeapon!, loadout.secondaryWeapon!);
        var seen = new List<(string, KitWeaponLook, Picture, List<Seen>)>();
        foreach (var (slot, list) in new[] { (1, loadout.primaryWeapon!), (2, loadout.secondaryWeapon!) })
        {
            rack.SwitchToSlot(slot);
            t.StepSeconds(1f);
            for (int i = 0; i < list.weapons.Count; i++)
            {
                var weapon = rack.CurrentWeapon!;
                var entry = list.weapons.Single(w => w.weaponName == weapon.SceneObject.Name);
                seen.Add((entry.weaponName, weapon.Look, entry.weaponSprite!, [.. sights.Parts.Select(r => new Seen(r))]));
                dev.NextWeapon();
                t.Step();
            }
        }
        return seen;
    }

    [Fact]
    public void EachWeaponInTheHandsIsBuiltFromItsOwnPartsAndNoTwoAreAlike()
    {
        var all = EveryWeaponInHand();
        Assert.Equal(9, all.Select(w => w.Name).Distinct().Count());
        foreach (var (name, look, _, model) in all)
        {
            Assert.True(model.Count >= 12, $"{name} has only {model.Count} parts");
            Assert.Equal(look.Parts.Select(p => p.Name), model.Select(r => r.Name));
            for (int i = 0; i < model.Count; i++)
            {
                var (part, renderer) = (look.Parts[i], model[i]);
                Assert.Equal(part.Color, renderer.Color);
                Assert.Equal(part.Shape == KitPartShape.Block ? Shape.Cube : Shape.Cylinder, renderer.Shape);
                // The side view's X runs forward along the camera's Z, its Y up.
                Assert.Equal(new Vector3(0f, part.Center.Y, part.Center.X), renderer.Position);
                Assert.True(renderer.Shown);
            }
        }
        var shapes = all.Select(w => string.Join(";", w.Model.Select(r => $"{r.Shape} {r.Color} {r.Position} {r.Scale}"))).ToList();
        Assert.Equal(all.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void EachArmoryPictureShowsTheHeldWeaponsPartsInTheirColoursAndProportions()
    {
        foreach (var (name, look, picture, _) in EveryWeaponInHand())
        {
            var (min, max) = look.Bounds();
            var (drawnMin, drawnMax) = Painted(picture);
            var drawn = drawnMax - drawnMin;
            float scale = MathF.Min(drawn.X / (max.X - min.X), drawn.Y / (max.Y - min.Y));
            // One scale both ways, within the rim's few pixels: the picture has the model's proportions.
            Assert.Equal((max - min).X * scale, drawn.X, 4f);
            Assert.Equal((max - min).Y * scale, drawn.Y, 4f);
            Vector2 ToPicture(Vector2 p) => new(drawnMin.X + (p.X - min.X) * scale, drawnMax.Y - (p.Y - min.Y) * scale);
            for (int i = 0; i < look.Parts.Count; i++)
            {
                var part = look.Parts[i];
                if (part.Size.X * scale < 8f || part.Size.Y * scale < 8f) continue; // too small for its rim
                // The middle and two points along the part's tilted length.
                var (sin, cos) = MathF.SinCos(part.Tilt * MathX.Deg2Rad);
                foreach (float along in (float[])[-0.3f, 0f, 0.3f])
                {
                    var point = part.Center + new Vector2(cos, sin) * along * part.Size.X;
                    if (look.Parts.Skip(i + 1).Any(later => Covers(later, point, 3f / scale))) continue; // under a later part or its rim
                    var at = ToPicture(point);
                    var pixel = picture.GetPixel((int)at.X, (int)at.Y);
                    Assert.True(Near(pixel, part.Color), $"{name}: {part.Name} at {at} is {pixel}, not near {part.Color}");
                }
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Painted(Picture picture)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y).A > 0.5f)
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    max = Vector2.Max(max, new Vector2(x + 1, y + 1));
                }
        return (min, max);
    }

    // Within a margin of the part's side view (its tilted rectangle; a disc's square is near enough).
    private static bool Covers(KitWeaponPart part, Vector2 point, float margin)
    {
        var c = part.Corners();
        for (int i = 0; i < 4; i++)
        {
            var edge = c[(i + 1) % 4] - c[i];
            var to = point - c[i];
            if (edge.X * to.Y - edge.Y * to.X < -margin * edge.Length()) return false;
        }
        return true;
    }

    // The picture shades a part from a little lighter at its top to a little darker at its bottom.
    private static bool Near(Color pixel, Color part) =>
        Channel(pixel.R, part.R) && Channel(pixel.G, part.G) && Channel(pixel.B, part.B);

    private static bool Channel(float pixel, float part) => pixel >= part * 0.75f - 0.03f && pixel <= MathF.Min(1f, part * 1.3f) + 0.03f;
}
