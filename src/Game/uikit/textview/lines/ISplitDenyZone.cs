namespace Sulvex.TextView;

/// <summary>Rendering elements that automatic line breaking may not cut.</summary>
public interface ISplitDenyZone
{
    IEnumerable<MainRenderingElement> Elements { get; }

    int ElementsCount { get; }

    float Width(MainRenderingElementPosition position);

    MainRenderingElement ElementAt(int index);
}
