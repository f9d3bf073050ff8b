namespace Sulvex.TextView;

/// <summary>The per-character records of one text view's layout, refilled by each relayout instead of made anew.</summary>
/// <remarks>
/// Assembled lines hold until <see cref="RewindAssembly"/>, text lines and their placements until <see cref="RewindLines"/>;
/// a view rewinds each when it drops what it built from them.
/// </remarks>
public sealed class TextLayoutRecords
{
    private readonly RecordPool<MainRenderingFontElement> _fontElements = new();
    private readonly RecordPool<MinimumSplitDenyZone> _zones = new();
    private readonly RecordPool<LineRenderingElements> _assembledLines = new();
    private readonly RecordPool<GlyphPlacement> _placements = new();
    private readonly RecordPool<TextLine> _textLines = new();
    private readonly RecordPool<TextLineBuilder> _lineBuilders = new();
    private readonly Dictionary<int, RecordPool<GlyphPlacement[]>> _placementArrays = [];
    private readonly List<TextLine> _brokenLines = [];
    private TextLineBuilder.MutableLineRenderingElementsPointer? _start;

    public void RewindAssembly()
    {
        _fontElements.Rewind();
        _zones.Rewind();
        _assembledLines.Rewind();
    }

    public void RewindLines()
    {
        _placements.Rewind();
        _textLines.Rewind();
        _lineBuilders.Rewind();
        foreach (var arrays in _placementArrays.Values)
        {
            arrays.Rewind();
        }
    }

    public MainRenderingFontElement FontElement(Glyph glyph, float characterSpacingRight, float rubySpacingLeft, float rubySpacingRight, IEnumerable<SubRenderingFontElement>? subs, int glyphIndex, MainRenderingElementOption option) =>
        _fontElements.TryTake(out var element)
            ? element.Refill(glyph, characterSpacingRight, rubySpacingLeft, rubySpacingRight, subs, glyphIndex, option)
            : _fontElements.Keep(new MainRenderingFontElement(glyph, characterSpacingRight, rubySpacingLeft, rubySpacingRight, subs, glyphIndex, option));

    public MinimumSplitDenyZone Zone(MainRenderingElement element) =>
        _zones.TryTake(out var zone) ? zone.Hold(element) : _zones.Keep(new MinimumSplitDenyZone(element));

    /// <summary>An assembled line without zones.</summary>
    public LineRenderingElements AssembledLine()
    {
        if (!_assembledLines.TryTake(out var line))
        {
            return _assembledLines.Keep(new LineRenderingElements([]));
        }

        line.ClearZones();
        return line;
    }

    public GlyphPlacement Placement(IGlyph glyph, float x, float y, int index, bool isMainGlyph, IReadOnlyList<GlyphPlacement>? subGlyphPlacements) =>
        _placements.TryTake(out var placement)
            ? placement.Refill(glyph, x, y, index, isMainGlyph, subGlyphPlacements)
            : _placements.Keep(new GlyphPlacement(glyph, x, y, index, isMainGlyph, subGlyphPlacements));

    /// <summary>A text line as a new one is, with room for exactly <paramref name="count"/> placements.</summary>
    public TextLine TextLine(int count)
    {
        var line = _textLines.TryTake(out var held) ? held.Clear() : _textLines.Keep(new TextLine());
        if (count > 0)
        {
            if (!_placementArrays.TryGetValue(count, out var arrays))
            {
                arrays = new RecordPool<GlyphPlacement[]>();
                _placementArrays.Add(count, arrays);
            }

            line.PlacedGlyphs = arrays.TryTake(out var array) ? array : arrays.Keep(new GlyphPlacement[count]);
        }

        return line;
    }

    /// <summary>The one pointer to the start of a line being broken; line builders copy it, so the next break may move it.</summary>
    public LineRenderingElementsPointer StartPointer(LineRenderingElements line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return _start is null
            ? _start = new TextLineBuilder.MutableLineRenderingElementsPointer(new LineRenderingElementsPointer(line, 0, 0))
            : _start.MoveTo(line, 0, 0);
    }

    /// <summary>A line builder from the pointer, which it copies.</summary>
    public TextLineBuilder LineBuilder(LineRenderingElementsPointer fromPointer, int totalSkippedCount)
    {
        if (!_lineBuilders.TryTake(out var builder))
        {
            return _lineBuilders.Keep(new TextLineBuilder(fromPointer, totalSkippedCount));
        }

        builder.Reset(fromPointer, totalSkippedCount);
        return builder;
    }

    /// <summary>The one list that the text lines of a logical line are broken into; empty, and read before the next break.</summary>
    public List<TextLine> BrokenLines()
    {
        _brokenLines.Clear();
        return _brokenLines;
    }
}
