/*
 * Checks that DegreesPerPixel grows in proportion to the sensitivity and with the square of the
 * field of view: 0.18 gives 0.06 at 30 degrees but a quarter of that, 0.015, at 15.
 */
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Player;

public class LookSensitivityTests
{
    [Theory]
    [InlineData(0.09f, 60f, 0.12f)]
    [InlineData(0.01f, 60f, 0.12f / 9f)]
    [InlineData(0.18f, 30f, 0.06f)]
    [InlineData(0.18f, 15f, 0.015f)]
    public void TheSavedDefaultTurnsAbout012DegreesPerPixelAndTheScopeAimsFiner(float sensitivity, float fieldOfView, float degreesPerPixel)
    {
        var look = new LookSensitivity { Sensitivity = sensitivity };

        Assert.Equal(degreesPerPixel, look.DegreesPerPixel(fieldOfView), 5);
    }
}
