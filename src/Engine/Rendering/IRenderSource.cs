namespace Engine.Rendering;

/// <summary>Something that adds triangles to each frame's draw list.</summary>
/// <remarks>Sources draw in ascending <see cref="SortOrder"/>; equal orders keep the order they were added in.</remarks>
public interface IRenderSource
{
    int SortOrder { get; }

    void Draw(DrawList drawList);
}
