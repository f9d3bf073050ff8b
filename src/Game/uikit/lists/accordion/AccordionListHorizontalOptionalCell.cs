namespace Sulvex.Components;

/// <summary>An optional cell whose margin the horizontal layout reads.</summary>
public class AccordionListHorizontalOptionalCell : AccordionListOptionalCell
{
    private Padding _margin;

    public override Padding Margin
    {
        get => _margin;
        set => _margin = value;
    }
}
