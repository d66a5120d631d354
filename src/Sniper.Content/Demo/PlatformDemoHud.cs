/*
 * Fills a screen canvas with sample UI elements and hangs two more canvases in the world. Build
 * places the screen elements one by one, then calls HealthBar for a board that is a child of the
 * given holder, and Sign for a board placed in front of the given wall. Both scene objects must
 * therefore exist, with the wall already in position, before Build runs. The radar and heart
 * pictures are taken from the world's asset library during Build, the click sound only when the
 * button is tapped.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Sounds;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Content.Demo;

/// <summary>The check scene's UI: every kind of element once, on the screen and on boards in the world.</summary>
public static class PlatformDemoHud
{
    /// <summary>
    /// Written to the world's log on each tap of the button; being public, it can be matched by
    /// code that reads the log.
    /// </summary>
    public const string TapLine = "Demo: button tapped";

    /// <summary>Where the button sits in a 1280 x 720 window.</summary>
    public static readonly Vector2 ButtonCentre = new(640, 620);

    public static void Build(World world, SceneObject healthBarHolder, SceneObject wall)
    {
        var hud = UiFactory.Canvas(world, "HUD").SceneObject;

        var title = UiFactory.Text(hud, "Title", "Render check · Grüße, ½ °C", 34f, Alignment.TopLeft);
        title.Layout.At(Alignment.TopLeft, new Vector2(24, 18), new Vector2(700, 48));
        title.Outline = Color.Black;
        title.Bold = true;
        var note = UiFactory.Text(hud, "Note", "The red cube is at +X and must be on the right. The capsule behind the wall shows through it.",
            20f, Alignment.TopLeft);
        note.Layout.At(Alignment.TopLeft, new Vector2(24, 66), new Vector2(420, 80));
        note.Wrap = true;

        var button = UiFactory.Button(hud, "Button", "Tap me");
        // Works back from the wanted centre to an offset from the bottom edge: -(720 - 620) + 35 =
        // -65, which puts the button's lower edge at 655 and its centre 35 higher, at 620. The 35
        // is half the height of 70 and must change with it. ButtonCentre.X is not read here:
        // offset 0 centres the button, which matches 640 only in a window 1280 wide.
        button.Layout.At(Alignment.Bottom, new Vector2(0, -(720 - ButtonCentre.Y) + 35), new Vector2(260, 70));
        // The label is a component on the button's object or a child of it; the null-forgiving
        // operator relies on UiFactory.Button having made one.
        button.GetComponentInChildren<UiText>()!.Color = new Color(0.1f, 0.12f, 0.16f);
        var click = button.AddComponent<AudioSource>();
        button.AddListener(() =>
        {
            world.Log.Info(TapLine);
            click.PlayOneShot(hud.World.Assets.Clip(GameSounds.ButtonClick));
        });

        var radar = UiFactory.Image(hud, "Radial fill", hud.World.Assets.Picture(GameIcons.Radar), new Color(0.3f, 1f, 0.5f));
        radar.Layout.At(Alignment.TopRight, new Vector2(-24, 24), new Vector2(120, 120));
        radar.FillMethod = FillMethod.Radial360;
        radar.FillAmount = 0.7f;

        var frame = UiFactory.Image(hud, "Bar frame", Pictures.Panel, new Color(0.1f, 0.1f, 0.12f, 0.8f));
        // The radar picture spans 24 to 144 from the top, so starting at 160 leaves a gap of 16
        // below it.
        frame.Layout.At(Alignment.TopRight, new Vector2(-24, 160), new Vector2(240, 28));
        var bar = UiFactory.Image(frame.SceneObject, "Bar", null, Color.Green);
        // The bar is a child of the frame, inset by 4 on each side, so the frame shows as a border
        // around it.
        bar.Layout.Fill(4f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        var slider = UiFactory.Slider(hud, "Slider", 0, 10, 3);
        slider.Layout.At(Alignment.BottomLeft, new Vector2(40, -40), new Vector2(300, 24));
        var field = UiFactory.InputField(hud, "Name", "Your name");
        field.Layout.At(Alignment.BottomRight, new Vector2(-40, -30), new Vector2(300, 56));
        UiFactory.Image(hud, "Heart", hud.World.Assets.Picture(GameIcons.Heart), Color.Red).Layout.At(Alignment.Left, new Vector2(24, 0), new Vector2(64, 64));

        HealthBar(healthBarHolder);
        Sign(wall);
    }

    private static void HealthBar(SceneObject holder)
    {
        // As a child of the holder the board moves with it, staying 1.4 above its origin in the
        // holder's local space.
        var board = holder.CreateChild("Health bar", new Vector3(0, 1.4f, 0));
        board.AddComponent<UiRect>().Fill();
        var canvas = board.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.FaceCamera = true;
        canvas.WorldSize = new Vector2(200, 26);
        UiFactory.Image(board, "Back", null, new Color(0, 0, 0, 0.7f)).Layout.Fill();
        var fill = UiFactory.Image(board, "Fill", null, Color.Red);
        fill.Layout.Fill(3f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
    }

    private static void Sign(SceneObject wall)
    {
        // The wall's own scale would stretch the board: the board hangs from an unscaled holder.
        var sign = wall.World.CreateObject("Sign");
        // The wall's position is read once, so the sign does not follow a wall that moves later.
        // For a wall at z 9 with depth 0.4 the near face is at 8.8 and the sign at 8.75, just in
        // front; on the face itself the two surfaces would compete for the same depth.
        sign.Transform.Position = wall.Transform.Position + new Vector3(0, 0.6f, -0.25f);
        sign.AddComponent<UiRect>().Fill();
        var canvas = sign.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldSize = new Vector2(300, 60);
        UiFactory.Text(sign, "Text", "WALL SIGN", 44f).Layout.Fill();
    }
}
