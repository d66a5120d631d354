/*
 * Checks that RaylibPan maps -1 to 1 onto 1 to 0, and that 3 still gives 0.
 */
using Sniper.Desktop.Audio;

namespace Sniper.Desktop.Tests.Audio;

public class PanTests
{
    [Theory]
    [InlineData(-1f, 1f)]   // hard left is raylib's 1
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void OurPanMapsToRaylibsReversedRange(float pan, float expected) =>
        Assert.Equal(expected, RaylibAudioOutput.RaylibPan(pan), 5);
}
