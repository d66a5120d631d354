using Sniper.Content.Hud;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The objective card of a level, in the window.</summary>
public class ObjectiveWindowTests
{
    [WindowFact]
    public void TheObjectiveCardShowsWhenPlayStartsAndFadesByItself()
    {
        // Skipped at frame 30: the card is up a second later and gone once its seconds have run.
        int gone = 30 + (int)(60 * (ObjectiveDisplay.CardSeconds + 1f));
        using var run = new DesktopRun(["30 action press skip"]);
        int exit = run.Run("--scene", "2", "--level", "0", "--mission", "campaign", "--seed", "1", "--frames", (gone + 10).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--capture", $"90:{run.PathOf("card.png")}", "--capture", $"{gone}:{run.PathOf("after.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        var card = Screenshot.Load(run.PathOf("card.png"));
        var after = Screenshot.Load(run.PathOf("after.png"));
        // A strip inside the card's left edge (the card fits its two lines of orders), clear of its centred texts:
        // the card's dark glass dims the view there.
        double withCard = Brightness(card), without = Brightness(after);
        Assert.True(withCard < 0.6 * without, $"brightness inside the card: {withCard:0} with it, {without:0} after it");
        // Its title, white on the glass, stands in the middle of the card's top.
        int white = 0;
        for (int y = 122; y < 168; y++)
            for (int x = 520; x < 760; x++)
                if (card[x, y] is { R: > 220, G: > 220, B: > 220 }) white++;
        Assert.True(white > 300, $"{white} white pixels where the card's title stands");
    }

    private static double Brightness(Screenshot shot)
    {
        double sum = 0;
        int n = 0;
        for (int y = 130; y < 215; y++)
            for (int x = 326; x < 352; x++, n++)
                sum += shot[x, y].R + shot[x, y].G + shot[x, y].B;
        return sum / n;
    }
}
