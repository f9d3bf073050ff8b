namespace Engine.UI;

/// <summary>Something that can take its object out of the layout group of its parent.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
