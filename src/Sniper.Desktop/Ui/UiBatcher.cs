using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>What a run of UI quads is drawn with: a texture, and whether through the outline shader.</summary>
public readonly record struct UiBatchKey(uint Texture, bool Outline);

/// <summary>
/// Groups the UI's parts (runs of quads drawn with one key, given in draw order) into as few batches of one
/// key as the order allows. A part joins the earliest batch of its key that comes after every batch holding
/// a part it overlaps, so it only moves ahead of parts it does not touch: every pixel is blended in the same
/// order as if the parts were drawn one by one.
/// </summary>
public sealed class UiBatcher
{
    private readonly List<UiBatch> batches = [];

    /// <summary>The batches in draw order; valid until <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public UiBatch this[int index] => batches[index];

    public void Clear()
    {
        for (int i = 0; i < Count; i++) batches[i].Clear();
        Count = 0;
    }

    /// <summary>Adds the next part in draw order; <paramref name="bounds"/> holds all of its quads.</summary>
    public void Add(UiBatchKey key, Rect bounds, int part)
    {
        int target = -1;
        for (int b = Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Key == key) target = b;
            if (batch.Overlaps(bounds)) break;
        }
        if (target < 0) target = Open(key);
        batches[target].Add(bounds, part);
    }

    private int Open(UiBatchKey key)
    {
        if (Count == batches.Count) batches.Add(new UiBatch());
        batches[Count].Key = key;
        return Count++;
    }
}
