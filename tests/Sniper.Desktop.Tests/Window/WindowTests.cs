using Sniper.Content.Scenes;
using Sniper.Content;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The built game, run in a real window on a (virtual) display with scripted input.</summary>
public class WindowTests
{
    [WindowFact]
    public void AKeyOnTheTitleCardOpensTheMenuWhoseButtonsShowHoverAndPress()
    {
        var play = MenuPoints.Of(MenuPoints.HomePlay);
        // Frame 1: the window's own first pointer reading must not undo the scripted move.
        using var run = new DesktopRun(["1 move 100 100", "8 press Space", $"20 move {play.X} {play.Y}", "26 key down MouseLeft", "29 key up MouseLeft"]);
        int exit = run.Run("--frames", "60",
            "--capture", $"5:{run.PathOf("title.png")}", "--capture", $"18:{run.PathOf("idle.png")}",
            "--capture", $"24:{run.PathOf("hover.png")}", "--capture", $"27:{run.PathOf("pressed.png")}",
            "--capture", $"50:{run.PathOf("shots/missions.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        var title = Screenshot.Load(run.PathOf("title.png"));
        Assert.Equal((DesktopHost.Width, DesktopHost.Height), (title.Width, title.Height));
        Assert.True(title.DistinctColors > 16, $"the capture is nearly one flat colour ({title.DistinctColors} colours)");
        Assert.Contains(TitleCard.GoOnLine, run.LogText);
        Assert.Contains("Scene 1 (Menu) loaded", run.LogText);
        Assert.True(Screenshot.Load(run.PathOf("shots/missions.png")).DistinctColors > 16, "the mission screen is flat");
        // A point on the play button beside its label darkens under the pointer and more while pressed.
        int x = (int)play.X + 130, y = (int)play.Y - 30;
        int[] green = [.. new[] { "idle", "hover", "pressed" }.Select(name => (int)Screenshot.Load(run.PathOf(name + ".png"))[x, y].G)];
        Assert.True(green[0] > green[1] && green[1] > green[2], $"green at the button: idle {green[0]}, hover {green[1]}, pressed {green[2]}");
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
