/*
 * Keeps the glyph, spacing and ruby that decide how much room one character takes in its line. The
 * constructor and Refill share one path, so a reused element ends in the state of a new one. Width
 * depends on the position passed in and reads Option at each call, so a changed setting counts
 * without a refill.
 */
namespace Sulvex.TextView;

/// <summary>A font glyph of a line with its spacing and ruby.</summary>
public sealed class MainRenderingFontElement : MainRenderingElement
{
    public static readonly IReadOnlyList<SubRenderingFontElement> SubsEmptyList = [];

    private List<SubRenderingFontElement>? _subs;

    public MainRenderingFontElement(Glyph glyph, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight, IEnumerable<SubRenderingFontElement>? subs, int glyphIndex, MainRenderingElementOption option)
        : base(glyphIndex)
    {
        Refill(glyph, characterSpacingRight, rubySpacingLeft, rubySpacingRight, subs, glyphIndex, option);
    }

    public Glyph Glyph { get; private set; } = null!;

    public float CharacterSpacingRight { get; private set; }

    public float RubySpacingLeft { get; private set; }

    public float RubySpacingRight { get; private set; }

    public int OffsetX { get; set; }

    public int OffsetY { get; set; }

    public MainRenderingElementOption Option { get; private set; } = null!;

    public int SubsCount => _subs?.Count ?? 0;

    public override IGlyph IGlyph => Glyph;

    /// <summary>Becomes the element the constructor makes of these values, for records refilled by a relayout; returns itself.</summary>
    internal MainRenderingFontElement Refill(Glyph glyph, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight, IEnumerable<SubRenderingFontElement>? subs, int glyphIndex, MainRenderingElementOption option)
    {
        Glyph = glyph;
        CharacterSpacingRight = characterSpacingRight;
        RubySpacingLeft = rubySpacingLeft;
        RubySpacingRight = rubySpacingRight;
        // Copied, so the caller's sequence may change afterwards; null stays null and needs no
        // list.
        _subs = subs is null ? null : [.. subs];
        GlyphIndex = glyphIndex;
        Option = option;
        // The offsets are not among the arguments, so those of an earlier use would otherwise
        // carry over.
        OffsetX = 0;
        OffsetY = 0;
        return this;
    }

    public IReadOnlyList<SubRenderingFontElement> Subs(MainRenderingElementPosition position) => _subs ?? SubsEmptyList;

    public override float Width(MainRenderingElementPosition position)
    {
        // Ruby spacings 1 and 2 around a glyph of 10 with character spacing 3 give 16, or 13 at a
        // trimmed tail. PlainLineLayout repeats this sum in the same order to get equal floats, so
        // change both together.
        var width = RubySpacingLeft + Glyph.Width + RubySpacingRight;
        return position.IsLineTail() && Option.TrimLineTailSpacing ? width : width + CharacterSpacingRight;
    }
}
