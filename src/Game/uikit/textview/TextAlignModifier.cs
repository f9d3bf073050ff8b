namespace Sulvex.TextView;

/// <summary>Sets the alignment of the whole text view.</summary>
public sealed class TextAlignModifier(string? align) : TextRun
{
    public TextAlign Align { get; } = align switch
    {
        "r" or "right" => TextAlign.Right,
        "c" or "center" => TextAlign.Center,
        _ => TextAlign.Left,
    };

    public override int Length => 0;
}
