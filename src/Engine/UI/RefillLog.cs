using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// The graphics of one loop whose meshes refilled, each noted once per draw epoch in which it refilled first, so a
/// canvas's pass can go straight to them rather than walking down the stamped paths to find them.
/// </summary>
/// <remarks>Every refill from <see cref="CompleteFrom"/> on is noted; entries are dropped only from the oldest epoch on.</remarks>
internal sealed class RefillLog(int epoch)
{
    // A loop that draws no canvas for long would otherwise keep every refill it ever made.
    private const int Cap = 4096;

    private readonly List<(Graphic Graphic, int Epoch)> _entries = [];

    /// <summary>The first draw epoch from which on every refill is noted.</summary>
    public int CompleteFrom { get; private set; } = epoch;

    /// <summary>Stamps the graphic's object and those above it for a refill, noting the graphic if its object was not yet stamped in this epoch.</summary>
    /// <remarks>An object stamped already holds a refill noted in this epoch at or below it, or a change that stamps
    /// its placement too, which no pass takes for a refill.</remarks>
    public void Note(Graphic graphic, SceneObject node)
    {
        var epoch = node.Loop.DrawEpoch;
        if (node.DrawnChange != epoch)
        {
            if (_entries.Count == Cap)
            {
                _entries.Clear();
                CompleteFrom = epoch + 1;
            }

            _entries.Add((graphic, epoch));
        }

        node.NoteRefill();
    }

    /// <summary>The refills noted from <paramref name="epoch"/> on, oldest first.</summary>
    public ReadOnlySpan<(Graphic Graphic, int Epoch)> Since(int epoch)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var first = 0;
        while (first < entries.Length && entries[first].Epoch < epoch)
        {
            first++;
        }

        return entries[first..];
    }

    /// <summary>Drops the refills noted before <paramref name="epoch"/>: every pass that could ask for them has begun since.</summary>
    public void DropBefore(int epoch)
    {
        _entries.RemoveRange(0, _entries.Count - Since(epoch).Length);
        CompleteFrom = Math.Max(CompleteFrom, epoch);
    }
}
