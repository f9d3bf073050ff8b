namespace Sulvex.TextView;

/// <summary>The characters of a language that may not begin or end a line, and where a line may be cut.</summary>
public abstract class LineBreakRule
{
    private static readonly Dictionary<TextLineBreakRule, LineBreakRule> Rules = [];

    /// <summary>The shared rule of the language; unknown values get the Japanese rule.</summary>
    public static LineBreakRule GetLineBreakRule(TextLineBreakRule rule)
    {
        if (!Rules.TryGetValue(rule, out var value))
        {
            value = rule switch
            {
                TextLineBreakRule.Korean => new LineBreakRuleKorean(),
                TextLineBreakRule.TraditionalChinese => new LineBreakRuleTraditionalChinese(),
                TextLineBreakRule.SimplifiedChinese => new LineBreakRuleSimplifiedChinese(),
                _ => new LineBreakRuleJapanese(),
            };
            Rules[rule] = value;
        }

        return value;
    }

    public abstract bool IsNotAllowAtBeginOfLine(IGlyph? glyph);

    public abstract bool IsNotAllowAtEndOfLine(IGlyph? glyph);

    /// <summary>Whether a line may be cut between the two glyphs.</summary>
    public abstract bool CanWrap(IGlyph? firstLineTailGlyph, IGlyph? secondLineBeginGlyph);

    /// <summary>Whether the glyph may hang past the end of the line.</summary>
    public virtual bool CanBurasage(IGlyph? glyph) => false;
}
