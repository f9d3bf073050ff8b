namespace Sulvex.TextView;

/// <summary>One candidate text line from <see cref="From"/> up to <see cref="To"/>, measured incrementally.</summary>
public sealed class TextLineBuilder
{
    private readonly int? _fromGlyphIndexCache;
    private readonly MutableLineRenderingElementsPointer _walker;
    private LineRenderingElementsPointer? _widthCacheState;
    private float _widthCacheValue;
    private float _widthLastElementCacheValue;

    public TextLineBuilder(LineRenderingElementsPointer fromPointer, int totalSkippedCount)
    {
        ArgumentNullException.ThrowIfNull(fromPointer);
        From = fromPointer;
        To = fromPointer;
        TotalSkippedCount = totalSkippedCount;
        _fromGlyphIndexCache = fromPointer.Element() is { } first ? first.GlyphIndex - totalSkippedCount : null;
        _walker = new MutableLineRenderingElementsPointer(fromPointer);
    }

    public LineRenderingElementsPointer From { get; }

    public LineRenderingElementsPointer To { get; private set; }

    /// <summary>White-space elements skipped at the starts of the earlier lines of this logical line.</summary>
    public int TotalSkippedCount { get; }

    public int MainRenderingElementsCount { get; private set; }

    public MainRenderingElement? LastElement => MainRenderingElementsCount == 0 ? null : To.PreviousElement();

    /// <summary>The line's width; only its last element counts as a line tail.</summary>
    public float Width
    {
        get
        {
            if (MainRenderingElementsCount == 0)
            {
                return 0f;
            }

            if (To.Equals(_widthCacheState))
            {
                return _widthCacheValue;
            }

            var walker = _walker.MoveTo(From);
            var sum = 0f;
            var k = 0;
            if (_widthCacheState is not null && _widthCacheState < To)
            {
                walker.MoveTo(_widthCacheState.PreviousMainRenderingElement()!);
                sum = _widthCacheValue - _widthLastElementCacheValue;
                k = walker.Element()!.GlyphIndex - TotalSkippedCount - _fromGlyphIndexCache!.Value;
            }

            var last = 0f;
            for (; !walker.Equals(To); k++)
            {
                last = walker.Element()!.Width(MainRenderingElementPosition.LineHeadTail.PositionAtIndex(k, MainRenderingElementsCount));
                sum += last;
                walker.MoveNext();
            }

            _widthCacheState = To;
            _widthCacheValue = sum;
            _widthLastElementCacheValue = last;
            return sum;
        }
    }

    public TextLine Result
    {
        get
        {
            var line = new TextLine();
            if (MainRenderingElementsCount == 0)
            {
                return line;
            }

            var placements = new List<GlyphPlacement>(MainRenderingElementsCount);
            var walker = new MutableLineRenderingElementsPointer(From);
            var x = 0f;
            for (var k = 0; !walker.Equals(To); k++)
            {
                var element = walker.Element()!;
                var index = element.GlyphIndex - TotalSkippedCount;
                var position = MainRenderingElementPosition.LineHeadTail.PositionAtIndex(k, MainRenderingElementsCount);
                Place(placements, element, x, index, position);
                x += element.Width(position);
                walker.MoveNext();
            }

            line.PlacedGlyphs = [.. placements];
            return line;
        }
    }

    public bool MoveNextMainRenderingElement()
    {
        if (To.IsEndOfElements())
        {
            return false;
        }

        To = To.NextMainRenderingElement()!;
        MainRenderingElementsCount++;
        return true;
    }

    public bool MovePreviousMainRenderingElement()
    {
        if (To.Equals(From))
        {
            return false;
        }

        To = To.PreviousMainRenderingElement()!;
        MainRenderingElementsCount--;
        return true;
    }

    public bool MoveNextSplitDenyZone()
    {
        if (!To.HasNextSplitDenyZone())
        {
            return false;
        }

        To = To.NextSplitDenyZone()!;
        UpdateMainRenderingElementsCount();
        return true;
    }

    public bool MovePreviousSplitDenyZone()
    {
        if (To.Equals(From))
        {
            return false;
        }

        var previous = To.PreviousSplitDenyZone();
        To = previous is null || previous < From ? From : previous;
        UpdateMainRenderingElementsCount();
        return true;
    }

    private static void Place(List<GlyphPlacement> placements, MainRenderingElement element, float x, int index, MainRenderingElementPosition position)
    {
        switch (element)
        {
            case MainRenderingFontElement font when font.SubsCount > 0:
                var rubies = font.Subs(position).Select(sub => new GlyphPlacement(sub.Glyph, x + sub.OffsetX, sub.OffsetY, index, false, null)).ToArray();
                placements.Add(new GlyphPlacement(font.Glyph, x + font.RubySpacingLeft + font.OffsetX, font.OffsetY, index, true, rubies));
                placements.AddRange(rubies);
                break;
            case MainRenderingFontElement font:
                placements.Add(new GlyphPlacement(font.Glyph, x + font.RubySpacingLeft + font.OffsetX, font.OffsetY, index, true, null));
                break;
            case MainRenderingImageElement image:
                placements.Add(new GlyphPlacement(image.Glyph, x + image.RubySpacingLeft + image.MarginLeft, image.OffsetY, index, true, null));
                break;
        }
    }

    private void UpdateMainRenderingElementsCount() =>
        MainRenderingElementsCount = To.Equals(From)
            ? 0
            : To.PreviousElement()!.GlyphIndex - TotalSkippedCount - _fromGlyphIndexCache!.Value + 1;

    /// <summary>A pointer that moves in place, to walk a line without allocating.</summary>
    public sealed class MutableLineRenderingElementsPointer(LineRenderingElementsPointer pointer)
        : LineRenderingElementsPointer(pointer.Target, pointer.ZoneIndex, pointer.ElementIndex)
    {
        /// <summary>Stands at the pointer's position; returns itself.</summary>
        public MutableLineRenderingElementsPointer MoveTo(LineRenderingElementsPointer target)
        {
            ArgumentNullException.ThrowIfNull(target);
            ZoneIndex = target.ZoneIndex;
            ElementIndex = target.ElementIndex;
            return this;
        }

        public bool MoveNext()
        {
            if (IsEndOfElements())
            {
                return false;
            }

            if (ElementIndex + 1 < Target.ElementAt(ZoneIndex).ElementsCount)
            {
                ElementIndex++;
            }
            else
            {
                ZoneIndex++;
                ElementIndex = 0;
            }

            return true;
        }
    }
}
