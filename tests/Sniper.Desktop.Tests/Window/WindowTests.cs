using Sniper.Content.Scenes;
using Sniper.Desktop.Demo;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The built game, run in a real window on a (virtual) display with scripted input.</summary>
public class WindowTests
{
    [WindowFact]
    public void The_title_card_opens_draws_and_its_button_takes_a_click()
    {
        var start = TitleSceneBuilder.StartButtonCentre;
        using var run = new DesktopRun([$"20 click {start.X} {start.Y}"]);
        int exit = run.Run("--capture", $"40:{run.PathOf("shots/title.png")}", "--frames", "60");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        var shot = Screenshot.Load(run.PathOf("shots/title.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors > 16, $"the capture is nearly one flat colour ({shot.DistinctColors} colours)");
        Assert.Contains(TitleSceneBuilder.StartTappedLine, run.LogText);
    }

    [WindowFact]
    public void The_render_check_puts_plus_x_on_the_right_and_its_button_takes_a_click()
    {
        var button = DemoHud.ButtonCentre;
        using var run = new DesktopRun([$"15 click {button.X} {button.Y}"]);
        int exit = run.Run(DemoGame.Flag, "--capture", $"40:{run.PathOf("demo.png")}", "--frames", "60");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        Assert.Contains(DemoHud.TapLine, run.LogText);
        Assert.Contains("Captured frame 40", run.LogText);
        var shot = Screenshot.Load(run.PathOf("demo.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The red cube stands at +X: strong red belongs on the right half of the picture.
        static bool Red(Raylib_cs.Color c) => c.R > 60 && c.R > 2 * c.G && c.R > 2 * c.B;
        int left = shot.Count(0, shot.Width / 2, Red), right = shot.Count(shot.Width / 2, shot.Width, Red);
        Assert.True(right > 3 * left + 2000, $"red pixels: {left} on the left, {right} on the right");
    }

    [Fact]
    public void A_bad_input_script_stops_the_start_with_a_message_not_a_stack_trace()
    {
        using var run = new DesktopRun(["10 press Spcae"]) { OnDisplay = false };
        int exit = run.Run("--frames", "5");

        Assert.Equal(1, exit);
        Assert.Contains("input.txt:1: unknown key \"Spcae\"", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }
}
