namespace Sulvex.TextView;

/// <summary>A unit of one element, without a list of its own.</summary>
/// <remarks><see cref="Elements"/> is one sequence per thread: finish with it before asking another instance.</remarks>
public sealed class MinimumSplitDenyZone : ISplitDenyZone
{
    [ThreadStatic]
    private static SingleItemSequence<MainRenderingElement>? _elementContainer;

    private MainRenderingElement _element;

    public MinimumSplitDenyZone(MainRenderingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _element = element;
    }

    /// <summary>Holds another element, for records refilled by a relayout; returns itself.</summary>
    internal MinimumSplitDenyZone Hold(MainRenderingElement element)
    {
        _element = element;
        return this;
    }

    public IEnumerable<MainRenderingElement> Elements => ElementContainer.Hold(_element);

    public int ElementsCount => 1;

    public float Width(MainRenderingElementPosition position) => _element.Width(position);

    public MainRenderingElement ElementAt(int index) => index == 0 ? _element : throw new ArgumentOutOfRangeException(nameof(index));

    private static SingleItemSequence<MainRenderingElement> ElementContainer => _elementContainer ??= new();
}
