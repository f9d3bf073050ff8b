namespace Engine.UI;

/// <summary>Something whose object reports how small, how large and how stretchy it wants to be to the layout around it.</summary>
/// <remarks>
/// The layout asks for the horizontal values first, children before parents, then sets the horizontal sizes; then the
/// same vertically. A negative value means "no opinion"; the element of highest <see cref="LayoutPriority"/> with an
/// opinion wins.
/// </remarks>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Computes the horizontal values; children have computed theirs already.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical values; horizontal sizes are set already.</summary>
    void CalculateLayoutInputVertical();
}
