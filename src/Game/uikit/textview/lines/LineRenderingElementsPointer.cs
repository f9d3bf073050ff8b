/*
 * Marks a place in a logical line by a unit index and an element index inside that unit.
 * AutoLineBreakRule starts at (0, 0) and moves by elements or whole units until IsEndOfElements.
 * Stepping past a unit's last element gives element 0 of the next unit, so each place has one form
 * and equality and order can work on the bare indices. The units must not change while pointers to
 * them are in use, as the indices are not adjusted.
 */
namespace Sulvex.TextView;

/// <summary>A position in an assembled logical line; (ZonesCount, 0) is the end. Each move returns a new pointer.</summary>
public class LineRenderingElementsPointer : IComparable<LineRenderingElementsPointer>
{
    public LineRenderingElementsPointer(LineRenderingElements target, int zoneIndex, int elementIndex)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        ZoneIndex = zoneIndex;
        ElementIndex = elementIndex;
    }

    public LineRenderingElements Target { get; protected set; }

    public int ZoneIndex { get; protected set; }

    public int ElementIndex { get; protected set; }

    public static bool operator <(LineRenderingElementsPointer left, LineRenderingElementsPointer right) => Compare(left, right) < 0;

    public static bool operator >(LineRenderingElementsPointer left, LineRenderingElementsPointer right) => Compare(left, right) > 0;

    public static bool operator <=(LineRenderingElementsPointer left, LineRenderingElementsPointer right) => Compare(left, right) <= 0;

    public static bool operator >=(LineRenderingElementsPointer left, LineRenderingElementsPointer right) => Compare(left, right) >= 0;

    /// <exception cref="ArgumentException">The pointers walk different lines.</exception>
    public virtual int CompareTo(LineRenderingElementsPointer? other)
    {
        if (other is null)
        {
            // A pointer sorts after null, so p > null is true, while a null on the left throws in
            // Compare.
            return 1;
        }

        if (!ReferenceEquals(other.Target, Target))
        {
            throw new ArgumentException("other must have the same \"Target\" as \"this\"", nameof(other));
        }

        // The unit decides first: (1, 0) comes after (0, 5).
        return ZoneIndex != other.ZoneIndex ? ZoneIndex - other.ZoneIndex : ElementIndex - other.ElementIndex;
    }

    public override bool Equals(object? obj) => obj is LineRenderingElementsPointer other && ReferenceEquals(other.Target, Target) && other.ZoneIndex == ZoneIndex && other.ElementIndex == ElementIndex;

    /// <summary>
    /// Uses the same three values as Equals; a derived class that changes its indices must not do
    /// so while the pointer is a dictionary key.
    /// </summary>
    public override int GetHashCode() => unchecked((((Target.GetHashCode() ^ 6767) * 101) ^ ZoneIndex) * 101) ^ ElementIndex;

    public bool IsEndOfElements() => ZoneIndex == Target.ZonesCount;

    public bool HasNextMainRenderingElement() => !IsEndOfElements();

    public bool HasPreviousMainRenderingElement() => ZoneIndex != 0 || ElementIndex != 0;

    public bool HasNextSplitDenyZone() => ZoneIndex < Target.ZonesCount;

    public bool HasPreviousSplitDenyZone() => ZoneIndex > 0;

    public ISplitDenyZone? Zone() => IsEndOfElements() ? null : Target.ElementAt(ZoneIndex);

    public MainRenderingElement? Element() => IsEndOfElements() ? null : Target.ElementAt(ZoneIndex).ElementAt(ElementIndex);

    public LineRenderingElementsPointer? NextMainRenderingElement()
    {
        if (IsEndOfElements())
        {
            return null;
        }

        // With a first unit of three elements, (0, 1) leads to (0, 2) and that to (1, 0), which is
        // the end if there is no other unit.
        return ElementIndex + 1 < Target.ElementAt(ZoneIndex).ElementsCount
            ? new LineRenderingElementsPointer(Target, ZoneIndex, ElementIndex + 1)
            : new LineRenderingElementsPointer(Target, ZoneIndex + 1, 0);
    }

    public LineRenderingElementsPointer? PreviousMainRenderingElement()
    {
        if (!HasPreviousMainRenderingElement())
        {
            return null;
        }

        // Works from the end too: (1, 0) after a unit of three leads to (0, 2). An empty unit
        // would give index -1, so units need at least one element.
        return ElementIndex > 0
            ? new LineRenderingElementsPointer(Target, ZoneIndex, ElementIndex - 1)
            : new LineRenderingElementsPointer(Target, ZoneIndex - 1, Target.ElementAt(ZoneIndex - 1).ElementsCount - 1);
    }

    /// <summary>The element before this position, read without making a pointer to it; none at the start.</summary>
    public MainRenderingElement? PreviousElement()
    {
        if (!HasPreviousMainRenderingElement())
        {
            return null;
        }

        return ElementIndex > 0
            ? Target.ElementAt(ZoneIndex).ElementAt(ElementIndex - 1)
            : Target.ElementAt(ZoneIndex - 1).ElementAt(Target.ElementAt(ZoneIndex - 1).ElementsCount - 1);
    }

    public LineRenderingElementsPointer? NextSplitDenyZone() => ZoneIndex >= Target.ZonesCount ? null : new LineRenderingElementsPointer(Target, ZoneIndex + 1, 0);

    /// <summary>
    /// Goes to the start of the unit before, even from inside a unit: (2, 1) leads to (1, 0), not
    /// (2, 0).
    /// </summary>
    public LineRenderingElementsPointer? PreviousSplitDenyZone() => ZoneIndex < 1 ? null : new LineRenderingElementsPointer(Target, ZoneIndex - 1, 0);

    private static int Compare(LineRenderingElementsPointer left, LineRenderingElementsPointer right)
    {
        ArgumentNullException.ThrowIfNull(left);
        return left.CompareTo(right);
    }
}
