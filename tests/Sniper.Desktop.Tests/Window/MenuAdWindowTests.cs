using Sniper.Game.Core;
using static Sniper.Desktop.Tests.Window.MenuPoints;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The menu's ads in the window: its banner and the energy video.</summary>
public class MenuAdWindowTests
{
    // Window pixels at 1280 x 720: the ad card's close control (top right).
    private const string Close = "1171 39";

    [WindowFact]
    public void TheMenuShowsItsBannerAtTheTopAndTheEnergyVideoAddsTwoBars()
    {
        using var run = new DesktopRun([
            Click(60, HomeAddEnergy),      // the video offer
            "80 press Enter",              // watch
            $"400 click {Close}",          // after its five seconds
            "415 press Enter",             // the greeting's OK
        ]) { Timeout = TimeSpan.FromSeconds(120) };
        var player = new SaveState { isPlayingFirstTime = false, remainingEnergyBars = 3, lastChestOpenned = (ulong)DateTime.Now.Ticks };
        File.WriteAllText(run.PathOf("preferences.json"),
            System.Text.Json.JsonSerializer.Serialize(new { format = 1, ints = new { }, floats = new { }, strings = new Dictionary<string, string> { [SaveManager.SaveKey] = Helper.Serialize(player) } }));
        int exit = run.Run("--scene", "1", "--seed", "1", "--frames", "440",
            "--capture", $"50:{run.PathOf("menu.png")}", "--capture", $"200:{run.PathOf("video.png")}", "--capture", $"430:{run.PathOf("after.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        Assert.Contains("The ad was successfully shown.", run.LogText);
        var menu = Screenshot.Load(run.PathOf("menu.png"));
        // The banner's amber "AD" badge sits at the left end of the strip along the top edge.
        static bool Amber(Raylib_cs.Color c) => c.R > 200 && c.G > 140 && c.G < 220 && c.B < 90;
        int badge = 0;
        for (int y = 0; y < 32; y++)
            for (int x = 380; x < 460; x++)
                if (Amber(menu[x, y])) badge++;
        Assert.True(badge > 200, $"no banner at the top of the menu ({badge} amber pixels)");
        int before = Bars(menu), after = Bars(Screenshot.Load(run.PathOf("after.png")));
        Assert.True(after == before + 2, $"energy bars on the screen: {before} before the video, {after} after");
    }

    // The energy row's bars: green pictures side by side along the middle of the row at the top right.
    private static int Bars(Screenshot shot)
    {
        static bool Green(Raylib_cs.Color c) => c.G > 200 && c.R > 100 && c.R < 160 && c.B < 150;
        int bars = 0;
        bool inBar = false;
        for (int x = 760; x < 1030; x++)
        {
            bool green = Green(shot[x, 64]);
            if (green && !inBar) bars++;
            inBar = green;
        }
        return bars;
    }
}
