namespace Sulvex.TextView;

/// <summary>For Arabic text: whether later character runs are mirrored left-to-right text.</summary>
public sealed class TextBiDirectionOverride(string? direction) : TextRun
{
    public bool ForceLTR { get; } = direction == "ltr";

    public override int Length => 0;
}
