using static Sniper.Desktop.Tests.Window.MenuPoints;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The whole road from the title to a level and back, clicking the real buttons in the window.</summary>
public class MenuRoadTests
{
    // The pause panel's main-menu button: the third button of a 440 x 400 card centred in the window.
    private const string PauseMainMenu = "640 476";

    [WindowFact]
    public void TitleMenuMissionsMapLevelCampaignPlayLoadingLevelPauseAndBackToTheMenu()
    {
        using var run = new DesktopRun([
            "1 move 100 100",
            "5 press Space",
            Click(20, HomePlay),
            Click(45, FirstMap),
            Click(60, FirstLevel),
            Click(75, Campaign),
            Click(90, MissionPlay),
            "130 press Space",
            "160 press Escape",
            $"180 click {PauseMainMenu}",
        ]);
        int exit = run.Run("--frames", "230",
            "--capture", $"40:{run.PathOf("missions.png")}", "--capture", $"92:{run.PathOf("loading.png")}",
            "--capture", $"150:{run.PathOf("level.png")}", "--capture", $"225:{run.PathOf("menu.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        string log = run.LogText;
        int menu = log.IndexOf("Scene 1 (Menu) loaded", StringComparison.Ordinal);
        int level = log.IndexOf("Scene 2 (", StringComparison.Ordinal);
        int back = log.LastIndexOf("Scene 1 (Menu) loaded", StringComparison.Ordinal);
        Assert.True(menu >= 0 && level > menu && back > level, $"scenes out of order:\n{log}");
        // The loading screen is dark with an amber bar across its middle.
        var loading = Screenshot.Load(run.PathOf("loading.png"));
        Assert.True(loading[640, 690].R < 30, "the loading screen is not dark");
        static bool Amber(Raylib_cs.Color c) => c.R > 180 && c.G > 120 && c.B < 90;
        Assert.True(loading.Count(360, 920, Amber) > 1000, "no amber loading bar");
        Assert.True(Screenshot.Load(run.PathOf("level.png")).DistinctColors > 16, "the level is flat");
        Assert.True(Screenshot.Load(run.PathOf("menu.png")).DistinctColors > 16, "the menu is flat");
    }
}
