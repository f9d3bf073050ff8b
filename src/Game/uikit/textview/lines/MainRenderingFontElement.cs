namespace Sulvex.TextView;

/// <summary>A font glyph of a line with its spacing and ruby.</summary>
public sealed class MainRenderingFontElement : MainRenderingElement
{
    public static readonly IReadOnlyList<SubRenderingFontElement> SubsEmptyList = [];

    private readonly List<SubRenderingFontElement>? _subs;

    public MainRenderingFontElement(Glyph glyph, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight, IEnumerable<SubRenderingFontElement>? subs, int glyphIndex, MainRenderingElementOption option)
        : base(glyphIndex)
    {
        Glyph = glyph;
        CharacterSpacingRight = characterSpacingRight;
        RubySpacingLeft = rubySpacingLeft;
        RubySpacingRight = rubySpacingRight;
        _subs = subs is null ? null : [.. subs];
        Option = option;
    }

    public Glyph Glyph { get; }

    public float CharacterSpacingRight { get; }

    public float RubySpacingLeft { get; }

    public float RubySpacingRight { get; }

    public int OffsetX { get; set; }

    public int OffsetY { get; set; }

    public MainRenderingElementOption Option { get; }

    public int SubsCount => _subs?.Count ?? 0;

    public override IGlyph IGlyph => Glyph;

    public IReadOnlyList<SubRenderingFontElement> Subs(MainRenderingElementPosition position) => _subs ?? SubsEmptyList;

    public override float Width(MainRenderingElementPosition position)
    {
        var width = RubySpacingLeft + Glyph.Width + RubySpacingRight;
        return position.IsLineTail() && Option.TrimLineTailSpacing ? width : width + CharacterSpacingRight;
    }
}
