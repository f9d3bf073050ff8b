/*
 * Finds the widest line when only glyphs below the visible length count. Each line is measured in
 * two passes: the first finds its last revealed glyph, the second adds up element widths, treating
 * that glyph as the end of the line. The visible length is recorded before measuring, and a later
 * change to it makes the cache stale.
 */
namespace Sulvex.TextView;

/// <summary>The width of the widest logical line, counting only the glyphs the typewriter reveals.</summary>
public class VisibledPreferredWidthMeasurer : PreferredWidthMeasurer
{
    private const MainRenderingElementPosition ElementPosition = MainRenderingElementPosition.LineHeadTail;
    private int _lastVisibleLength;

    public VisibledPreferredWidthMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property)
        : base(property) => Record();

    public override PreferredWidthType Type => PreferredWidthType.Visibled;

    public override bool HasCache => base.HasCache && _lastVisibleLength == Property.VisibleLength;

    protected sealed override void Record() => _lastVisibleLength = Property.VisibleLength;

    protected override float Measure(IReadOnlyList<LineRenderingElements> renderingElements) => renderingElements.Max(VisibleWidth);

    private float VisibleWidth(LineRenderingElements line)
    {
        var v = _lastVisibleLength;
        // No limit is set, so the line's ready width serves and the elements need no walk.
        if (v == -1)
        {
            return line.Width;
        }

        // With v = 3 the glyphs 0 to 2 are revealed, so a line holding glyphs 2 to 6 gives 2, and
        // one starting at glyph 3 gives the default -1 and no width.
        var revealed = line.Zones.SelectMany(zone => Enumerable.Range(0, zone.ElementsCount).Select(zone.ElementAt))
            .Where(element => element.GlyphIndex <= v - 1).Select(element => element.GlyphIndex).DefaultIfEmpty(-1).Max();
        if (revealed < 0)
        {
            return 0f;
        }

        var width = 0f;
        for (var z = 0; z < line.ZonesCount; z++)
        {
            var zone = line.ElementAt(z);
            // An element's position comes from its zone's place in the line and then its own place
            // in the zone, as its width can depend on standing at a line's head or tail.
            var zonePosition = ElementPosition.PositionAtIndex(z, line.ZonesCount);
            for (var e = 0; e < zone.ElementsCount; e++)
            {
                var element = zone.ElementAt(e);
                if (element.GlyphIndex > v - 1)
                {
                    continue;
                }

                var position = zonePosition.PositionAtIndex(e, zone.ElementsCount);
                // Nothing revealed follows this glyph, so it is measured as a tail although hidden
                // ones come after it. If it also heads the line, it takes both roles; plain
                // LineTail would lose the head.
                if (element.GlyphIndex == revealed)
                {
                    position = position.IsLineHead() ? MainRenderingElementPosition.LineHeadTail : MainRenderingElementPosition.LineTail;
                }

                width += element.Width(position);
            }
        }

        return width;
    }
}
