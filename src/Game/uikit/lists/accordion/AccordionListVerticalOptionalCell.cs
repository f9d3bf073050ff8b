namespace Sulvex.Components;

/// <summary>An optional cell whose margin the vertical layout reads.</summary>
public class AccordionListVerticalOptionalCell : AccordionListOptionalCell
{
    private Padding _margin;

    public override Padding Margin
    {
        get => _margin;
        set => _margin = value;
    }
}
