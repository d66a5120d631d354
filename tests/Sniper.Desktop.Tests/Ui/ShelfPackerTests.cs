/*
 * Checks that ShelfPacker fills a 100 x 100 area row by row, then accepts a full-size piece once
 * Reset has emptied it.
 */
using Sniper.Desktop.Ui;

namespace Sniper.Desktop.Tests.Ui;

public class ShelfPackerTests
{
    [Fact]
    public void PlacesInRowsUnderTheTallestRefusesWhatDoesNotFitAndStartsOverAfterAReset()
    {
        var packer = new ShelfPacker(100, 100);
        var placed = new List<(int, int)>();
        foreach (var (w, h) in new[] { (40, 30), (40, 50), (40, 10), (100, 20) })
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y));
            placed.Add((x, y));
        }
        // The third does not fit beside the first two: it starts a row under the taller of them.
        Assert.Equal([(0, 0), (40, 0), (0, 50), (0, 60)], placed);
        // The last row ends at 60 + 20 = 80, so a height of 30 would reach 110. The refusals must
        // use up no space: a height of 20 still fits exactly at (0, 80).
        Assert.False(packer.TryPlace(10, 30, out _, out _));
        Assert.False(packer.TryPlace(101, 1, out _, out _));
        Assert.True(packer.TryPlace(10, 20, out int lx, out int ly));
        Assert.Equal((0, 80), (lx, ly));

        packer.Reset();
        Assert.True(packer.TryPlace(100, 100, out int rx, out int ry));
        Assert.Equal((0, 0), (rx, ry));
    }
}
