using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// The canvas groups of one loop whose alpha, raycast blocking or combining with their parents changed, each noted
/// once per draw epoch, so that a canvas gives what it keeps below them their new state without walking its tree again.
/// </summary>
/// <remarks>Entries are dropped from the oldest epoch on; a canvas whose last pass is not later than the newest epoch
/// dropped may have missed some, and takes the groups' state anew for everything it keeps.</remarks>
internal sealed class GroupChangeLog
{
    // A loop that draws no canvas for long would otherwise keep every change it ever made.
    private const int Cap = 4096;

    private readonly List<(CanvasGroup Group, int Epoch)> _entries = [];

    // The newest epoch of an entry dropped.
    private int _lostThrough = -1;

    /// <summary>Notes the group's change, once in the loop's draw epoch <paramref name="epoch"/>.</summary>
    public void Note(CanvasGroup group, int epoch)
    {
        if (group.NotedAt == epoch)
        {
            return;
        }

        if (_entries.Count == Cap)
        {
            _entries.Clear();
            _lostThrough = epoch;
        }

        _entries.Add((group, epoch));
        group.NotedAt = epoch;
    }

    /// <summary>Whether every change from <paramref name="epoch"/> on is still noted.</summary>
    public bool HoldsSince(int epoch) => _lostThrough < epoch;

    /// <summary>The changes noted from <paramref name="epoch"/> on, oldest first.</summary>
    public ReadOnlySpan<(CanvasGroup Group, int Epoch)> Since(int epoch)
    {
        // The newest are at the end, and a pass asks only for those noted since the last one.
        var entries = CollectionsMarshal.AsSpan(_entries);
        var first = entries.Length;
        while (first > 0 && entries[first - 1].Epoch >= epoch)
        {
            first--;
        }

        return entries[first..];
    }

    /// <summary>Drops the changes noted before <paramref name="epoch"/>: every pass that could ask for them has begun since.</summary>
    public void DropBefore(int epoch)
    {
        var kept = Since(epoch).Length;
        var dropped = _entries.Count - kept;
        if (dropped > 0)
        {
            _lostThrough = Math.Max(_lostThrough, _entries[dropped - 1].Epoch);
            _entries.RemoveRange(0, dropped);
        }
    }
}
