using Sulvex.TextView;
using Sulvex.TextView.HorizontalLayout;

namespace Sulvex.Components;

/// <summary>A run of plain characters that fits on one line, placed without compiling or assembling it.</summary>
/// <remarks>
/// Its logical lines are compiled, and its line assembled, only when a step reads them; until then the glyph requests and
/// the first line's width come from the characters, as the compiled and assembled line would give them.
/// </remarks>
public partial class TextView
{
    // The characters whose compile waits for a reader of the logical lines; none once compiled.
    private string? _deferredCharacters;

    // The text lines were placed from the characters, so the assembled lines do not hold them yet.
    private bool _isAssemblyDeferred;
    private float _onePassLineWidth;

    /// <summary>The text lines of the last layout were placed straight from a plain line's characters.</summary>
    internal bool IsPlacedInOnePass { get; private set; }

    // The glyph descriptions the compiler gives characters outside any markup: the view's size, style and scale, no colour of their own.
    private FontGlyphSpecTable DeferredSpecs(GlyphCatalog catalog) => catalog.Specs(FontSize, DefaultFontStyle, null, GlyphScaleX);

    private List<List<SplitDenyGlyphSpecs>> LogicalLines()
    {
        if (_deferredCharacters is not null)
        {
            _deferredCharacters = null;
            Compile();
        }

        return _logicalLines;
    }

    private void AssembleLogicalLines(GlyphCatalog catalog)
    {
        var lines = LogicalLines();
        for (var i = _assembledLogicalLines.Count; i < lines.Count; i++)
        {
            _assembledLogicalLines.Add(LineRenderingElementsAssembly.Assemble(lines[i], catalog, AssembleOption, _records));
        }
    }

    // The assembled lines the measurers and the ellipsis read, assembled now when the text lines were placed without them.
    private List<LineRenderingElements> AssembledLogicalLines()
    {
        if (_isAssemblyDeferred)
        {
            _isAssemblyDeferred = false;
            AssembleLogicalLines(GlyphCatalog.GetCatalog(Font!));
        }

        return _assembledLogicalLines;
    }

    // A line placed in one pass and not justified is given its position while its elements are made, in one walk: the
    // same line offsets, zero shifts and element offsets the separate offset steps set afterwards, to the bit.
    private bool TryPositionOnePassLine()
    {
        if (!IsPlacedInOnePass || HorizontalAlignmentCalculator.IsJustified(_viewAlignment)
            || !_model.IsNecessaryProcess(WorkflowProcess.LinesOffsetYCalculate)
            || !_model.IsNecessaryProcess(WorkflowProcess.TextLinesPositionXCalculate))
        {
            return false;
        }

        var line = _allTextLines[0];
        var rect = RectTransform.Rect;
        var (lineWidth, upper) = line.PlainLineMeasures(FontSize, IsLineHeightFixed);
        line.LineY = rect.YMax - upper;
        line.LineX = HorizontalAlignmentCalculator.StartX(_viewAlignment, Math.Max(rect.Width - lineWidth, 0f));
        line.LineX += rect.X;
        _horizontalLayout.Clear();
        var reused = 0;
        foreach (var placement in line.PlacedGlyphs)
        {
            placement.JustifyShiftOffsetX = 0f;
            if (placement.Glyph is InlineImageGlyph)
            {
                _horizontalLayout.Add(new HorizontalLayoutedImage(placement) { TextLineOffsetX = line.LineX, TextLineOffsetY = line.LineY });
                continue;
            }

            // A reused or new glyph element holds no shift.
            var glyph = LayoutedGlyph(placement, reused++);
            glyph.TextLineOffsetY = line.LineY;
            glyph.TextLineOffsetX = line.LineX;
            _horizontalLayout.Add(glyph);
        }

        _model.RequireProcess(WorkflowProcess.DisplayableElementIndexCalculate, true);
        _model.RequireProcess(WorkflowProcess.CurrentOffsetYCalculate, true);
        _model.ProcessExecuted(WorkflowProcess.LinesOffsetYCalculate);
        _model.ProcessExecuted(WorkflowProcess.TextLinesPositionXCalculate);
        return true;
    }

    // Read before the text is laid out again, so a line placed in one pass gives the width it was placed at.
    private float FirstLineWidth() => _isAssemblyDeferred
        ? _onePassLineWidth
        : _assembledLogicalLines.Count == 0 ? 0f : _assembledLogicalLines[0].Width;
}
