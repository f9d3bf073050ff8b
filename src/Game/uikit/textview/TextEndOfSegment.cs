namespace Sulvex.TextView;

/// <summary>Closes the innermost open modifier scope.</summary>
public sealed class TextEndOfSegment : TextRun
{
    public override int Length => 0;
}
