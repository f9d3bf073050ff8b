/*
 * Tells where a line may be cut by looking characters up in three sets, which start with shared
 * marks and take in a language's own in the constructor. AutoLineBreakRule asks about both sides
 * of a candidate cut: neither glyph may be barred from its place, and CanWrap must then find a
 * break opportunity. The sets must stay unchanged after construction, since LineBreakRule hands
 * out one shared instance per language.
 */
using System.Globalization;
using ArabicUtils;

namespace Sulvex.TextView;

/// <summary>Kinsoku sets shared by the East Asian rules; each language adds its own characters.</summary>
#pragma warning disable CA1707 // the established name of this rule
public abstract class LineBreakRuleCJK : LineBreakRule
#pragma warning restore CA1707
{
    private readonly HashSet<char> _notAllowedAtBeginOfLine = [')', ']', '>', '}', '\u2019', '\u201D'];
    private readonly HashSet<char> _notAllowedAtEndOfLine = ['(', '[', '<', '{', '\u2018', '\u201C'];
    private readonly HashSet<char> _notAllowedWrapPunctuation = ['.', ',', ';', ':', '!', '?', '\'', '"', '-', '/'];

    protected LineBreakRuleCJK(string notAllowedAtBeginOfLine, string notAllowedAtEndOfLine, string notAllowedWrapPunctuation = "")
    {
        ArgumentNullException.ThrowIfNull(notAllowedAtBeginOfLine);
        ArgumentNullException.ThrowIfNull(notAllowedAtEndOfLine);
        ArgumentNullException.ThrowIfNull(notAllowedWrapPunctuation);
        _notAllowedAtBeginOfLine.UnionWith(notAllowedAtBeginOfLine);
        _notAllowedAtEndOfLine.UnionWith(notAllowedAtEndOfLine);
        _notAllowedWrapPunctuation.UnionWith(notAllowedWrapPunctuation);
    }

    /// <summary>
    /// A null glyph, as after the last element of the logical line, gives false.
    /// </summary>
    public override bool IsNotAllowAtBeginOfLine(IGlyph? glyph) => glyph is Glyph font && _notAllowedAtBeginOfLine.Contains(font.Character);

    public override bool IsNotAllowAtEndOfLine(IGlyph? glyph) => glyph is Glyph font && _notAllowedAtEndOfLine.Contains(font.Character);

    /// <summary>
    /// One side is enough: a Latin letter followed by a kanji may be parted, two Latin letters may
    /// not.
    /// </summary>
    public override bool CanWrap(IGlyph? firstLineTailGlyph, IGlyph? secondLineBeginGlyph) =>
        CanWrapInternal(firstLineTailGlyph) || CanWrapInternal(secondLineBeginGlyph);

    /// <summary>Whether the glyph is a break opportunity by itself: Latin words, numbers and Arabic stay together.</summary>
    public virtual bool CanWrapInternal(IGlyph? glyph) => glyph switch
    {
        InlineImageGlyph => true,
        Glyph font => char.GetUnicodeCategory(font.Character) is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.DecimalDigitNumber)
            && !_notAllowedWrapPunctuation.Contains(font.Character)
            && !ArabicLetter.IsArabic(font.Character),
        _ => false,
    };
}
