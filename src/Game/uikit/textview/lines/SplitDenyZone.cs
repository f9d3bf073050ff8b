namespace Sulvex.TextView;

/// <summary>A unit of several rendering elements.</summary>
public sealed class SplitDenyZone : ISplitDenyZone
{
    private readonly List<MainRenderingElement> _elements;

    public SplitDenyZone(IEnumerable<MainRenderingElement> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        _elements = [.. elements];
        if (_elements.Count == 0)
        {
            throw new ArgumentException("A zone needs at least one element.", nameof(elements));
        }
    }

    public IEnumerable<MainRenderingElement> Elements => _elements;

    public int ElementsCount => _elements.Count;

    /// <summary>Only the first element can be a line head and only the last a line tail.</summary>
    public float Width(MainRenderingElementPosition position)
    {
        var width = 0f;
        for (var i = 0; i < _elements.Count; i++)
        {
            width += _elements[i].Width(position.PositionAtIndex(i, _elements.Count));
        }

        return width;
    }

    public MainRenderingElement ElementAt(int index) => index >= 0 && index < _elements.Count ? _elements[index] : throw new IndexOutOfRangeException();
}
