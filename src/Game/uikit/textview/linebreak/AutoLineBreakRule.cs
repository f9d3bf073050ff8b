namespace Sulvex.TextView;

/// <summary>Cuts one assembled logical line into text lines of a width, between whole units where the rule allows.</summary>
public static class AutoLineBreakRule
{
    public static List<TextLine> Apply(LineRenderingElements input, float width, LineBreakRule lineBreakRule, bool useBurasage, AutoLineEllipsisParameter? ellipsisParameter) =>
        Apply(input, width, lineBreakRule, useBurasage, ellipsisParameter, null);

    /// <summary>The text lines, made of the given records when there are records: then the list is theirs, read it before the next break.</summary>
    public static List<TextLine> Apply(LineRenderingElements input, float width, LineBreakRule lineBreakRule, bool useBurasage, AutoLineEllipsisParameter? ellipsisParameter, TextLayoutRecords? records)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(lineBreakRule);
        var lines = records?.BrokenLines() ?? [];
        var pointer = records?.StartPointer(input) ?? new LineRenderingElementsPointer(input, 0, 0);
        var totalSkippedCount = 0;
        var lineNumber = 0;
        do
        {
            if (lineNumber > 0)
            {
                (pointer, var skipped) = SkipWhitespace(pointer);
                totalSkippedCount += skipped;
            }

            var lineWidth = ellipsisParameter is { } ellipsis && ellipsis.EllipsisLine == lineNumber ? width - ellipsis.OffsetWidth : width;
            var builder = ApplyOneLine(pointer, lineWidth, lineBreakRule, useBurasage, totalSkippedCount, records);
            lines.Add(builder.Build(records));
            pointer = builder.To;
            lineNumber++;
        }
        while (!pointer.IsEndOfElements());

        return lines;
    }

    /// <summary>The pointer after the white-space font elements at <paramref name="startPointer"/>, and how many there were.</summary>
    public static (LineRenderingElementsPointer Pointer, int SkippedCount) SkipWhitespace(LineRenderingElementsPointer startPointer)
    {
        ArgumentNullException.ThrowIfNull(startPointer);
        var pointer = startPointer;
        var count = 0;
        while (pointer.Element() is MainRenderingFontElement { Glyph.IsWhiteSpaceOrControl: true })
        {
            pointer = pointer.NextMainRenderingElement()!;
            count++;
        }

        return (pointer, count);
    }

    public static TextLineBuilder ApplyOneLine(LineRenderingElementsPointer pointer, float width, LineBreakRule lineBreakRule, bool useBurasage, int totalSkippedCount) =>
        ApplyOneLine(pointer, width, lineBreakRule, useBurasage, totalSkippedCount, null);

    /// <summary>The builder of the next line; with records it is theirs, and the pointer may be another builder of theirs' end.</summary>
    public static TextLineBuilder ApplyOneLine(LineRenderingElementsPointer pointer, float width, LineBreakRule lineBreakRule, bool useBurasage, int totalSkippedCount, TextLayoutRecords? records)
    {
        ArgumentNullException.ThrowIfNull(lineBreakRule);
        var builder = records?.LineBuilder(pointer, totalSkippedCount) ?? new TextLineBuilder(pointer, totalSkippedCount);
        if (builder.TryTakeRemainingZones(width))
        {
            return builder;
        }

        while (builder.Width <= width)
        {
            if (!builder.MoveNextSplitDenyZone())
            {
                return builder;
            }
        }

        // With no room at all (an ellipsis wider than the line) no zone was added and there is nothing to hang.
        if (useBurasage && builder.To > builder.From && builder.To.PreviousMainRenderingElement()!.Zone() is { ElementsCount: 1 } added
            && lineBreakRule.CanBurasage(added.ElementAt(0).IGlyph))
        {
            return builder;
        }

        while (builder.MovePreviousSplitDenyZone() && builder.MainRenderingElementsCount > 0)
        {
            if (builder.Width > width)
            {
                continue;
            }

            var tail = builder.LastElement!.IGlyph;
            var head = builder.To.Element()?.IGlyph;
            if (lineBreakRule.IsNotAllowAtEndOfLine(tail))
            {
                continue;
            }

            if (!lineBreakRule.IsNotAllowAtBeginOfLine(head) && lineBreakRule.CanWrap(tail, head))
            {
                return builder;
            }
        }

        var fallback = records?.LineBuilder(builder.From, totalSkippedCount) ?? new TextLineBuilder(pointer, totalSkippedCount);
        while (fallback.Width <= width && fallback.MoveNextMainRenderingElement())
        {
        }

        if (fallback.MainRenderingElementsCount > 1)
        {
            fallback.MovePreviousMainRenderingElement();
        }

        return fallback;
    }
}
