namespace Sulvex.TextView;

/// <summary>A forced line break.</summary>
public sealed class LineBreak : TextRun
{
    public override int Length => 0;
}
