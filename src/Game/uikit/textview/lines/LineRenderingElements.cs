/*
 * Holds the units of a logical line, which LineRenderingElementsPointer walks by index and
 * AutoLineBreakRule cuts into text lines.
 */
namespace Sulvex.TextView;

/// <summary>One assembled logical line: its units in order.</summary>
public sealed class LineRenderingElements
{
    private const MainRenderingElementPosition Position = MainRenderingElementPosition.LineHeadTail;
    private readonly List<ISplitDenyZone> _zones;

    public LineRenderingElements(IEnumerable<ISplitDenyZone> zones)
    {
        ArgumentNullException.ThrowIfNull(zones);
        // A copy, so later changes to the caller's sequence do not reach this line.
        _zones = [.. zones];
    }

    public IReadOnlyList<ISplitDenyZone> Zones => _zones;

    internal void ClearZones() => _zones.Clear();

    internal void AddZone(ISplitDenyZone zone) => _zones.Append(zone);

    public int ZonesCount => _zones.Count;

    /// <summary>The unbroken width of the logical line.</summary>
    public float Width
    {
        get
        {
            var width = 0f;
            for (var i = 0; i < _zones.Count; i++)
            {
                // Three units are measured as head, middle and tail, a single one as LineHeadTail,
                // so only the last can lose its tail spacing; no units give 0.
                width += _zones[i].Width(Position.PositionAtIndex(i, _zones.Count));
            }

            return width;
        }
    }

    public ISplitDenyZone ElementAt(int index) => index >= 0 && index < _zones.Count ? _zones[index] : throw new IndexOutOfRangeException();
}
