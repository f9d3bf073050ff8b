namespace Engine.UI;

/// <summary>Something that sets rectangles during the layout phase: its children's (a group) or its own (a fitter).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
