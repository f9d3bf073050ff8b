namespace Sulvex.Components;

/// <summary>A main cell whose margin the horizontal layout reads.</summary>
public class AccordionListHorizontalMainCell : AccordionListMainCell
{
    private Padding _margin;

    public override Padding Margin
    {
        get => _margin;
        set => _margin = value;
    }
}
