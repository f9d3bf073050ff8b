namespace Sulvex.TextView;

/// <summary>The characters of a language that may not begin or end a line, and where a line may be cut.</summary>
public abstract class LineBreakRule
{
    // The rules hold no state, so one of each serves every thread.
    private static readonly LineBreakRule Korean = new LineBreakRuleKorean();
    private static readonly LineBreakRule TraditionalChinese = new LineBreakRuleTraditionalChinese();
    private static readonly LineBreakRule SimplifiedChinese = new LineBreakRuleSimplifiedChinese();
    private static readonly LineBreakRule Japanese = new LineBreakRuleJapanese();

    /// <summary>The shared rule of the language; unknown values get the Japanese rule.</summary>
    public static LineBreakRule GetLineBreakRule(TextLineBreakRule rule) => rule switch
    {
        TextLineBreakRule.Korean => Korean,
        TextLineBreakRule.TraditionalChinese => TraditionalChinese,
        TextLineBreakRule.SimplifiedChinese => SimplifiedChinese,
        _ => Japanese,
    };

    public abstract bool IsNotAllowAtBeginOfLine(IGlyph? glyph);

    public abstract bool IsNotAllowAtEndOfLine(IGlyph? glyph);

    /// <summary>Whether a line may be cut between the two glyphs.</summary>
    public abstract bool CanWrap(IGlyph? firstLineTailGlyph, IGlyph? secondLineBeginGlyph);

    /// <summary>Whether the glyph may hang past the end of the line.</summary>
    public virtual bool CanBurasage(IGlyph? glyph) => false;
}
