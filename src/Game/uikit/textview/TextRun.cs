namespace Sulvex.TextView;

/// <summary>One run of a text source: characters, or a zero-length marker that shapes them.</summary>
public abstract class TextRun
{
    /// <summary>How many character positions the run occupies when a pointer walks the source.</summary>
    public abstract int Length { get; }
}
