using Sniper.Desktop.Ui;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Ui;

public class UiBatcherTests
{
    private static readonly UiBatchKey A = new(1, false), B = new(2, false), Outline = new(2, true);

    private static UiBatchKey Key(char k) => k switch { 'A' => A, 'B' => B, _ => Outline };

    // Parts as "key x y w h", in draw order; the batches as "key:part,part …", in draw order.
    private static string Batch(string parts)
    {
        var batcher = new UiBatcher();
        var list = parts.Split(';', StringSplitOptions.TrimEntries);
        for (int i = 0; i < list.Length; i++)
        {
            var f = list[i].Split(' ');
            batcher.Add(Key(f[0][0]), new Rect(float.Parse(f[1]), float.Parse(f[2]), float.Parse(f[3]), float.Parse(f[4])), i);
        }
        return string.Join(" ", Enumerable.Range(0, batcher.Count).Select(b =>
            $"{"ABO"[(int)batcher[b].Key.Texture - 1 + (batcher[b].Key.Outline ? 1 : 0)]}:{string.Join(",", batcher[b].Parts)}"));
    }

    [Theory]
    // Apart: each key draws once, whatever the order they came in.
    [InlineData("A 0 0 10 10; B 20 0 10 10; A 40 0 10 10; B 60 0 10 10", "A:0,2 B:1,3")]
    // A picture, a text on it, and the next picture on it: the text comes between the two.
    [InlineData("A 0 0 10 10; B 2 2 5 5; A 4 4 10 10", "A:0 B:1 A:2")]
    // The next picture overlaps the first but not the text: it joins the first batch, after it.
    [InlineData("A 0 0 10 10; B 20 0 5 5; A 5 5 10 10", "A:0,2 B:1")]
    // Rectangles that only touch share no pixel.
    [InlineData("A 0 0 10 10; B 10 0 10 10; A 20 0 10 10", "A:0,2 B:1")]
    // Outlines and glyphs of two labels on two panels: panels, outlines, glyphs.
    [InlineData("A 0 0 50 20; O 5 5 40 10; B 5 5 40 10; A 100 0 50 20; O 105 5 40 10; B 105 5 40 10", "A:0,3 O:1,4 B:2,5")]
    // The same texture through the outline shader is another key.
    [InlineData("B 0 0 10 10; O 0 0 10 10; B 0 0 10 10", "B:0 O:1 B:2")]
    public void PartsJoinTheEarliestBatchOfTheirKeyAfterEverythingTheyOverlap(string parts, string batches) =>
        Assert.Equal(batches, Batch(parts));

    [Fact]
    public void AManyPartedScreenKeepsTheOrderOfEveryOverlappingPairInFewerBatches()
    {
        var random = new Random(18);
        var keys = new[] { A, B, Outline };
        var parts = Enumerable.Range(0, 300).Select(_ =>
            (Key: keys[random.Next(3)], Rect: new Rect(random.Next(1200), random.Next(700), 5 + random.Next(80), 5 + random.Next(60)))).ToArray();
        var batcher = new UiBatcher();
        for (int round = 0; round < 2; round++) // the second round reuses the cleared batches
        {
            batcher.Clear();
            for (int i = 0; i < parts.Length; i++) batcher.Add(parts[i].Key, parts[i].Rect, i);

            var position = new int[parts.Length];
            Array.Fill(position, -1);
            int next = 0;
            for (int b = 0; b < batcher.Count; b++)
                foreach (int p in batcher[b].Parts)
                {
                    Assert.Equal(parts[p].Key, batcher[b].Key);
                    Assert.Equal(-1, position[p]);
                    position[p] = next++;
                }
            Assert.Equal(parts.Length, next);
            for (int i = 0; i < parts.Length; i++)
                for (int j = i + 1; j < parts.Length; j++)
                    if (Overlap(parts[i].Rect, parts[j].Rect))
                        Assert.True(position[i] < position[j], $"part {j} is drawn before part {i}, which it overlaps");
            Assert.InRange(batcher.Count, 3, parts.Length / 3);
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
