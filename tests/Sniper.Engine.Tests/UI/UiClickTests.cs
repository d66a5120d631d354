/*
 * Checks that the test helper's Click acts as a player could: it taps a visible button, and throws
 * when another graphic covers it or it is inactive.
 */
using System.Numerics;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

public class UiClickTests
{
    [Fact]
    public void AClickPressesTheButtonWhereItIsDrawnAndRefusesOneThatIsCoveredOrHidden()
    {
        using var ui = new UiHarness();
        var canvas = ui.Canvas("c");
        var button = UiFactory.Button(canvas.SceneObject, "Go");
        button.Layout.At(Alignment.Center, Vector2.Zero, new Vector2(200, 80));
        int taps = 0;
        button.AddListener(() => taps++);
        // Runs a step so that the new button is laid out before Click looks for its place.
        ui.Test.Step();

        ui.Test.Click(button);
        Assert.Equal(1, taps);

        // Sort order 1 puts this canvas above the button's.
        var cover = UiFactory.Image(UiFactory.Canvas(ui.World, "over", 1).SceneObject, "Cover", null);
        cover.Layout.Fill();
        cover.BlocksPointer = true;
        ui.Test.Step();
        var refused = Assert.Throws<InvalidOperationException>(() => ui.Test.Click(button));
        Assert.Contains("\"Cover\"", refused.Message);

        // Removes the cover first, so only the hidden button can cause the next refusal.
        cover.SceneObject.SetActive(false);
        button.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => ui.Test.Click(button));
        Assert.Equal(1, taps);
    }
}
