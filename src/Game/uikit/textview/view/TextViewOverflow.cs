using Sulvex.TextView;

namespace Sulvex.Components;

/// <summary>The argument of a text view's overflow event: the first hidden line, the visible glyph range and the hidden lines.</summary>
public sealed class TextViewOverflow(int overflowLineIndex, int visibleGlyphMinIndex, int visibleGlyphMaxIndex, TextLine[] textLines, bool isEllipsis)
{
    public int OverflowTextLineIndex { get; set; } = overflowLineIndex;

    public int VisibleGlyphMinIndex { get; set; } = visibleGlyphMinIndex;

    public int VisibleGlyphMaxIndex { get; set; } = visibleGlyphMaxIndex;

#pragma warning disable CA1819 // the hidden lines are handed over as the array they are
    public TextLine[] OverflowtextLines { get; set; } = textLines;
#pragma warning restore CA1819

    public bool IsEllipsis { get; set; } = isEllipsis;
}
