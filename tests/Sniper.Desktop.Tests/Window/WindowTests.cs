using Sniper.Content.Scenes;
using Sniper.Content;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The built game, run in a real window on a (virtual) display with scripted input.</summary>
public class WindowTests
{
    [WindowFact]
    public void TheTitleCardDrawsItsButtonShowsHoverAndPressAndAClickOpensTheFirstLevel()
    {
        var start = TitleSceneBuilder.StartButtonCentre;
        // Frame 1: the window's own first pointer reading must not undo the scripted move.
        using var run = new DesktopRun(["1 move 100 100", $"8 move {start.X} {start.Y}", "14 key down MouseLeft", "17 key up MouseLeft"]);
        int exit = run.Run("--frames", "60",
            "--capture", $"5:{run.PathOf("idle.png")}", "--capture", $"12:{run.PathOf("hover.png")}",
            "--capture", $"15:{run.PathOf("pressed.png")}", "--capture", $"50:{run.PathOf("shots/level.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        var title = Screenshot.Load(run.PathOf("idle.png"));
        Assert.Equal((DesktopHost.Width, DesktopHost.Height), (title.Width, title.Height));
        Assert.True(title.DistinctColors > 16, $"the capture is nearly one flat colour ({title.DistinctColors} colours)");
        Assert.Contains(TitleSceneBuilder.StartTappedLine, run.LogText);
        Assert.Contains("Scene 2 (", run.LogText);
        Assert.True(Screenshot.Load(run.PathOf("shots/level.png")).DistinctColors > 16, "the level's first frames are flat");
        // A point on the button beside its label darkens under the pointer and more while pressed.
        int x = (int)start.X - 80, y = (int)start.Y - 20;
        int[] red = [.. new[] { "idle", "hover", "pressed" }.Select(name => (int)Screenshot.Load(run.PathOf(name + ".png"))[x, y].R)];
        Assert.True(red[0] > red[1] && red[1] > red[2], $"red at the button: idle {red[0]}, hover {red[1]}, pressed {red[2]}");
    }

    [WindowFact]
    public void TheRenderCheckPutsPlusXOnTheRightDrawsTheOverlayOverAllAndItsButtonTakesAClick()
    {
        var button = Sniper.Content.Demo.PlatformDemoHud.ButtonCentre;
        using var run = new DesktopRun([$"15 click {button.X} {button.Y}"]);
        int exit = run.Run("--scene", SniperGame.PlatformDemoScene.ToString(), "--capture", $"40:{run.PathOf("demo.png")}", "--frames", "60");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        Assert.Contains(Sniper.Content.Demo.PlatformDemoHud.TapLine, run.LogText);
        Assert.Contains("Captured frame 40", run.LogText);
        var shot = Screenshot.Load(run.PathOf("demo.png"));
        Assert.Equal((DesktopHost.Width, DesktopHost.Height), (shot.Width, shot.Height));
        // The red cube stands at +X: strong red belongs on the right half of the picture.
        static bool Red(Raylib_cs.Color c) => c.R > 60 && c.R > 2 * c.G && c.R > 2 * c.B;
        int left = shot.Count(0, shot.Width / 2, Red), right = shot.Count(shot.Width / 2, shot.Width, Red);
        Assert.True(right > 3 * left + 2000, $"red pixels: {left} on the left, {right} on the right");
        // The overlay cube stands behind the wall, inside the see-through capsule: in its own colour only
        // if the wall does not hide it and the capsule is not drawn over it.
        var overlay = Sniper.Content.Demo.PlatformDemoScene.OverlayColor.ToRaylib();
        int shown = shot.Count(0, shot.Width, c => Math.Abs(c.R - overlay.R) + Math.Abs(c.G - overlay.G) + Math.Abs(c.B - overlay.B) < 30);
        Assert.True(shown > 100, $"{shown} pixels in the overlay's colour");
    }
}
