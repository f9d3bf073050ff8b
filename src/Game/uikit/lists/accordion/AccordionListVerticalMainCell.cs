namespace Sulvex.Components;

/// <summary>A main cell whose margin the vertical layout reads.</summary>
public class AccordionListVerticalMainCell : AccordionListMainCell
{
    private Padding _margin;

    public override Padding Margin
    {
        get => _margin;
        set => _margin = value;
    }
}
