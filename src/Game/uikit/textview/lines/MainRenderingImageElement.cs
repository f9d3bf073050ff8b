/*
 * Lets an inline image be measured and broken into lines like a character, with its own values
 * fixed at construction. The constructor also builds the InlineImageGlyph that the line break
 * rules see through IGlyph. Margins and spacing stay out of that glyph and count only in Width,
 * which depends on the position in the line.
 */
namespace Sulvex.TextView;

/// <summary>An inline image of a line with its margins and spacing.</summary>
public sealed class MainRenderingImageElement : MainRenderingElement
{
    public static readonly IReadOnlyList<SubRenderingFontElement> SubsEmptyList = [];

    private readonly float _width;
    private readonly List<SubRenderingFontElement>? _subs;

#pragma warning disable S107 // one value per field of the element
    public MainRenderingImageElement(float width, float height, string? source, string? name, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight, int marginLeft, int marginRight, int offsetY, IEnumerable<SubRenderingFontElement>? subs, int glyphIndex, MainRenderingElementOption option)
#pragma warning restore S107
        : base(glyphIndex)
    {
        _width = width;
        Height = height;
        Source = source;
        Name = name;
        CharacterSpacingRight = characterSpacingRight;
        RubySpacingLeft = rubySpacingLeft;
        RubySpacingRight = rubySpacingRight;
        MarginLeft = marginLeft;
        MarginRight = marginRight;
        OffsetY = offsetY;
        _subs = subs is null ? null : [.. subs];
        Option = option;
        // The vertical offset goes to the glyph as well and takes no part in Width.
        Glyph = new InlineImageGlyph(width, height, source, name, offsetY);
    }

    public InlineImageGlyph Glyph { get; }

    public float Height { get; }

    public string? Source { get; }

    public string? Name { get; }

    public float CharacterSpacingRight { get; }

    public float RubySpacingLeft { get; }

    public float RubySpacingRight { get; }

    public int MarginLeft { get; }

    public int MarginRight { get; }

    public int OffsetY { get; }

    public MainRenderingElementOption Option { get; }

    public override IGlyph IGlyph => Glyph;

    public IReadOnlyList<SubRenderingFontElement> Subs(MainRenderingElementPosition position) => _subs ?? SubsEmptyList;

    /// <summary>At a line tail the right margin never counts.</summary>
    public override float Width(MainRenderingElementPosition position)
    {
        // The left margin counts even at the head of a line.
        var width = RubySpacingLeft + MarginLeft + _width + RubySpacingRight;
        var tail = position.IsLineTail();
        // Margins 2 and 4 around an image of 20, with spacing 3 and no ruby spacing, give 29
        // inside a line, 25 at its tail and 22 at a trimmed tail.
        if (!(tail && Option.TrimLineTailSpacing))
        {
            width += CharacterSpacingRight;
        }

        // LineHeadTail is a tail too, so an image alone in its line also drops this margin.
        return tail ? width : width + MarginRight;
    }
}
