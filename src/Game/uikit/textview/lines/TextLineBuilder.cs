namespace Sulvex.TextView;

/// <summary>One candidate text line from <see cref="From"/> up to <see cref="To"/>, measured incrementally.</summary>
/// <remarks>
/// <see cref="From"/> and <see cref="To"/> are the builder's own pointers, <see cref="To"/> moving with it, so trying a line
/// makes no pointer per unit; <see cref="Reset"/> starts the builder on another line.
/// </remarks>
public sealed class TextLineBuilder
{
    private readonly MutableLineRenderingElementsPointer _from;
    private readonly MutableLineRenderingElementsPointer _walker;
    private readonly MutableLineRenderingElementsPointer _to;
    private readonly MutableLineRenderingElementsPointer _widthCacheState;
    private int? _fromGlyphIndexCache;
    private bool _hasWidthCache;
    private float _widthCacheValue;
    private float _widthLastElementCacheValue;

    public TextLineBuilder(LineRenderingElementsPointer fromPointer, int totalSkippedCount)
    {
        ArgumentNullException.ThrowIfNull(fromPointer);
        _from = new MutableLineRenderingElementsPointer(fromPointer);
        _walker = new MutableLineRenderingElementsPointer(fromPointer);
        _to = new MutableLineRenderingElementsPointer(fromPointer);
        _widthCacheState = new MutableLineRenderingElementsPointer(fromPointer);
        Reset(fromPointer, totalSkippedCount);
    }

    public LineRenderingElementsPointer From => _from;

    public LineRenderingElementsPointer To => _to;

    /// <summary>White-space elements skipped at the starts of the earlier lines of this logical line.</summary>
    public int TotalSkippedCount { get; private set; }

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

            if (_hasWidthCache && _to.Equals(_widthCacheState))
            {
                return _widthCacheValue;
            }

            var walker = _walker.MoveTo(From);
            var sum = 0f;
            var k = 0;
            if (_hasWidthCache && _widthCacheState < _to)
            {
                walker.MoveTo(_widthCacheState).MovePrevious();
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

            _widthCacheState.MoveTo(_to);
            _hasWidthCache = true;
            _widthCacheValue = sum;
            _widthLastElementCacheValue = last;
            return sum;
        }
    }

    public TextLine Result => Build(null);

    /// <summary>Becomes the builder the constructor makes of these values; the pointer is copied, never held.</summary>
    public void Reset(LineRenderingElementsPointer fromPointer, int totalSkippedCount)
    {
        ArgumentNullException.ThrowIfNull(fromPointer);
        _from.MoveTo(fromPointer);
        _to.MoveTo(fromPointer);
        TotalSkippedCount = totalSkippedCount;
        MainRenderingElementsCount = 0;
        _fromGlyphIndexCache = fromPointer.Element() is { } first ? first.GlyphIndex - totalSkippedCount : null;
        _walker.MoveTo(fromPointer);
        _widthCacheState.MoveTo(fromPointer);
        _hasWidthCache = false;
        _widthCacheValue = 0f;
        _widthLastElementCacheValue = 0f;
    }

    /// <summary>The line from <see cref="From"/> to <see cref="To"/>, made of the given records when there are records.</summary>
    public TextLine Build(TextLayoutRecords? records)
    {
        if (MainRenderingElementsCount == 0)
        {
            return records?.TextLine(0) ?? new TextLine();
        }

        // Walked by zone and element number: a line is built for every layout, and a pointer's steps cost calls.
        var target = _from.Target;
        var count = 0;
        for (int z = _from.ZoneIndex, e = _from.ElementIndex; z != _to.ZoneIndex || e != _to.ElementIndex; Step(target, ref z, ref e))
        {
            count += 1 + (target.ElementAt(z).ElementAt(e) is MainRenderingFontElement font ? font.SubsCount : 0);
        }

        var line = records?.TextLine(count) ?? new TextLine { PlacedGlyphs = new GlyphPlacement[count] };
        var placements = line.PlacedGlyphs;
        var next = 0;
        var x = 0f;
        var k = 0;
        for (int z = _from.ZoneIndex, e = _from.ElementIndex; z != _to.ZoneIndex || e != _to.ElementIndex; Step(target, ref z, ref e), k++)
        {
            var element = target.ElementAt(z).ElementAt(e);
            var index = element.GlyphIndex - TotalSkippedCount;
            var position = MainRenderingElementPosition.LineHeadTail.PositionAtIndex(k, MainRenderingElementsCount);
            next = Place(placements, next, element, x, index, position, records);
            x += element.Width(position);
        }

        return line;
    }

    /// <summary>
    /// On a builder just reset: takes every zone left when each width the zone-by-zone walk would measure fits, and
    /// leaves the builder as that walk would; otherwise false and the builder untouched.
    /// </summary>
    /// <remarks>
    /// The sums are the walk's own, in its order, so the outcome is the same to the last bit; a line whose glyph
    /// indices do not run on one by one is left to the walk.
    /// </remarks>
    public bool TryTakeRemainingZones(float width)
    {
        if (MainRenderingElementsCount != 0 || !(0f <= width))
        {
            return false;
        }

        var line = _from.Target;
        if (_from.IsEndOfElements())
        {
            return true;
        }

        var firstIndex = _from.Element()!.GlyphIndex;
        MainRenderingElement? previous = null;
        var count = 0;
        var sum = 0f;
        var last = 0f;
        var elementIndex = _from.ElementIndex;
        for (var z = _from.ZoneIndex; z < line.ZonesCount; z++, elementIndex = 0)
        {
            var zone = line.ElementAt(z);
            var total = count + zone.ElementsCount - elementIndex;
            if (total == count)
            {
                return false;
            }

            // Past the first zone the walk takes back the last element, measured as the tail, and measures it again.
            var k = count;
            if (previous is not null)
            {
                sum -= last;
                k--;
                last = previous.Width(MainRenderingElementPosition.LineHeadTail.PositionAtIndex(k++, total));
                sum += last;
            }

            for (var e = elementIndex; e < zone.ElementsCount; e++, k++)
            {
                var element = zone.ElementAt(e);
                if (element.GlyphIndex != firstIndex + k)
                {
                    return false;
                }

                last = element.Width(MainRenderingElementPosition.LineHeadTail.PositionAtIndex(k, total));
                sum += last;
                previous = element;
            }

            if (!(sum <= width))
            {
                return false;
            }

            count = total;
        }

        _to.MoveTo(line, line.ZonesCount, 0);
        MainRenderingElementsCount = count;
        _widthCacheState.MoveTo(_to);
        _hasWidthCache = true;
        _widthCacheValue = sum;
        _widthLastElementCacheValue = last;
        return true;
    }

    public bool MoveNextMainRenderingElement()
    {
        if (To.IsEndOfElements())
        {
            return false;
        }

        _to.MoveNext();
        MainRenderingElementsCount++;
        return true;
    }

    public bool MovePreviousMainRenderingElement()
    {
        if (To.Equals(From))
        {
            return false;
        }

        _to.MovePrevious();
        MainRenderingElementsCount--;
        return true;
    }

    public bool MoveNextSplitDenyZone()
    {
        if (!To.HasNextSplitDenyZone())
        {
            return false;
        }

        _to.MoveToZone(To.ZoneIndex + 1);
        UpdateMainRenderingElementsCount();
        return true;
    }

    public bool MovePreviousSplitDenyZone()
    {
        if (To.Equals(From))
        {
            return false;
        }

        if (_to.ZoneIndex < 1 || _to.MoveToZone(_to.ZoneIndex - 1) < From)
        {
            _to.MoveTo(From);
        }

        UpdateMainRenderingElementsCount();
        return true;
    }

    // The next element's zone and element numbers, as a pointer's step forward gives them.
    private static void Step(LineRenderingElements line, ref int zone, ref int element)
    {
        if (++element >= line.ElementAt(zone).ElementsCount)
        {
            zone++;
            element = 0;
        }
    }

    // Fills placements from next on with the element's main glyph and its ruby; returns the next free slot.
    private static int Place(GlyphPlacement[] placements, int next, MainRenderingElement element, float x, int index, MainRenderingElementPosition position, TextLayoutRecords? records)
    {
        switch (element)
        {
            case MainRenderingFontElement font when font.SubsCount > 0:
                var rubies = new GlyphPlacement[font.SubsCount];
                var subs = font.Subs(position);
                for (var i = 0; i < rubies.Length; i++)
                {
                    rubies[i] = Placement(records, subs[i].Glyph, x + subs[i].OffsetX, subs[i].OffsetY, index, false, null);
                }

                placements[next++] = Placement(records, font.Glyph, x + font.RubySpacingLeft + font.OffsetX, font.OffsetY, index, true, rubies);
                rubies.CopyTo(placements, next);
                return next + rubies.Length;
            case MainRenderingFontElement font:
                placements[next] = Placement(records, font.Glyph, x + font.RubySpacingLeft + font.OffsetX, font.OffsetY, index, true, null);
                return next + 1;
            case MainRenderingImageElement image:
                placements[next] = Placement(records, image.Glyph, x + image.RubySpacingLeft + image.MarginLeft, image.OffsetY, index, true, null);
                return next + 1;
            default:
                return next;
        }
    }

    private static GlyphPlacement Placement(TextLayoutRecords? records, IGlyph glyph, float x, float y, int index, bool isMainGlyph, IReadOnlyList<GlyphPlacement>? subs) =>
        records?.Placement(glyph, x, y, index, isMainGlyph, subs) ?? new GlyphPlacement(glyph, x, y, index, isMainGlyph, subs);

    private void UpdateMainRenderingElementsCount() =>
        MainRenderingElementsCount = To.Equals(From)
            ? 0
            : To.PreviousElement()!.GlyphIndex - TotalSkippedCount - _fromGlyphIndexCache!.Value + 1;

    /// <summary>A pointer that moves in place, to walk a line without allocating.</summary>
    public sealed class MutableLineRenderingElementsPointer(LineRenderingElementsPointer pointer)
        : LineRenderingElementsPointer(pointer.Target, pointer.ZoneIndex, pointer.ElementIndex)
    {
        /// <summary>Stands at the pointer's position, on its line; returns itself.</summary>
        public MutableLineRenderingElementsPointer MoveTo(LineRenderingElementsPointer target)
        {
            ArgumentNullException.ThrowIfNull(target);
            return MoveTo(target.Target, target.ZoneIndex, target.ElementIndex);
        }

        /// <summary>Stands at a position of a line; returns itself.</summary>
        public MutableLineRenderingElementsPointer MoveTo(LineRenderingElements target, int zoneIndex, int elementIndex)
        {
            ArgumentNullException.ThrowIfNull(target);
            Target = target;
            ZoneIndex = zoneIndex;
            ElementIndex = elementIndex;
            return this;
        }

        /// <summary>Stands at the first element of a zone; returns itself.</summary>
        public MutableLineRenderingElementsPointer MoveToZone(int zoneIndex)
        {
            ZoneIndex = zoneIndex;
            ElementIndex = 0;
            return this;
        }

        /// <summary>Steps back one element; false at the start.</summary>
        public bool MovePrevious()
        {
            if (!HasPreviousMainRenderingElement())
            {
                return false;
            }

            if (ElementIndex > 0)
            {
                ElementIndex--;
            }
            else
            {
                ZoneIndex--;
                ElementIndex = Target.ElementAt(ZoneIndex).ElementsCount - 1;
            }

            return true;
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
