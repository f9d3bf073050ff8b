/*
 * Carries the text view from markup to positioned glyphs in steps that _model keeps pending until
 * they are marked executed. ParseText makes the text source, RequestFontAndCreateGlyph turns it
 * into logical lines and glyphs, and CalculateLayout breaks, aligns and picks the lines to show,
 * each building on the one before. A step that changes what later ones read asks for those again
 * through RequireProcess. The text lines in _allTextLines and the elements in _horizontalLayout
 * are kept in the same order, because offsets and visible ranges are matched by position alone.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.TextView;
using Sulvex.TextView.HorizontalLayout;

namespace Sulvex.Components;

/// <summary>The three runners of the layout steps and the steps the view does itself.</summary>
public partial class TextView
{
    /// <summary>Runs the initializer once and parses the markup when it changed.</summary>
    public void ParseText()
    {
        if (_model.CanExecuteProcess(WorkflowProcess.Initialize))
        {
            // Marked done before the initializer runs, so an initializer that leads back here is
            // not started a second time.
            _model.ProcessExecuted(WorkflowProcess.Initialize);
            Initializer.Value?.Invoke(this);
        }

        if (!_model.CanExecuteProcess(WorkflowProcess.TextParse))
        {
            return;
        }

        // Without a refresh request the source already parsed is kept and the step is only marked
        // done. A new source sets VisibleLineStart back to 0, and one with errors is still used
        // after the report.
        if (_textSource is null || _markupParser is null || _isNeedRefreshTextSource)
        {
            _markupParser ??= CreateMarkupParser();
            _markupParser.TreatNewLineAsLineBreak = TreatNewLineAsLineBreak;
            _textSource = _markupParser.ParseTextSource(Text, LanguageType);
            VisibleLineStart = 0;
            _isNeedRefreshTextSource = false;
            if (_textSource.HasError)
            {
                ReportParseError(_textSource.ErrorMessage!);
            }
        }

        _model.ProcessExecuted(WorkflowProcess.TextParse);
    }

    /// <summary>Compiles the text and creates its glyphs; false when the step is done or must wait for the next call.</summary>
    public bool RequestFontAndCreateGlyph()
    {
        // Comes before the step checks, since it can ask for LogicalLinesCreate again after a size
        // change.
        CheckSqueezeAndShrinkByRectTransform();
        RefreshFontFaceInfo();
        if (_model.CanExecuteProcess(WorkflowProcess.LogicalLinesCreate))
        {
            CreateLogicalLines();
            _model.ProcessExecuted(WorkflowProcess.LogicalLinesCreate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.RequestGlyphSpecsCreate))
        {
            CreateRequestGlyphSpecs();
            _model.ProcessExecuted(WorkflowProcess.RequestGlyphSpecsCreate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.CreateGlyph))
        {
            // CreateGlyph stays pending without a font or when CreateGlyphs returns false, so a
            // later call takes it up again from here.
            if (Font is null || !CreateGlyphs())
            {
                return false;
            }

            _model.ProcessExecuted(WorkflowProcess.CreateGlyph);
            if (!_model.IsNecessaryProcess(WorkflowProcess.GlyphPlacement))
            {
                _horizontalLayout.UpdateGlyph(Font);
            }
        }

        if (_model.CanExecuteProcess(WorkflowProcess.Squeeze))
        {
            // A changed scale puts the specs and glyphs just created out of date, so the steps
            // from LogicalLinesCreate on have to run again. Shrinking is tried only once squeezing
            // reports no change.
            if (SqueezeIfNeeded())
            {
                _model.RequireProcess(WorkflowProcess.LogicalLinesCreate, true);
                return true;
            }

            _model.ProcessExecuted(WorkflowProcess.Squeeze);
        }

        if (!_model.CanExecuteProcess(WorkflowProcess.Shrink))
        {
            return false;
        }

        if (ShrinkIfNeeded())
        {
            _model.RequireProcess(WorkflowProcess.LogicalLinesCreate, true);
            return true;
        }

        _model.ProcessExecuted(WorkflowProcess.Shrink);
        return false;
    }

    /// <summary>Breaks, positions and picks the shown lines, as far as the pending steps ask.</summary>
    public void CalculateLayout(bool isPlacedGlyph)
    {
        // Under Overflow no width limit applies, so only the text's own breaks divide lines; a
        // negative rect width counts as 0.
        var width = HorizontalOverflow == HorizontalWrapMode.Overflow ? float.MaxValue : Math.Max(RectTransform.Rect.Width, 0f);
        if (_model.CanExecuteProcess(WorkflowProcess.EllipsisCalculate))
        {
            // Second pass, taken after PickUpDisplayableHorizontalLayoutedElements has chosen an
            // ellipsis line. The lines are broken anew, so both offsets must be worked out again
            // below.
            CreateTextLinesIncludeEllipsis(width);
            CreateHorizontalLayoutedElements();
            _measurer?.InvalidateCache();
            _model.RequireProcess(WorkflowProcess.LinesOffsetYCalculate, true);
            _model.RequireProcess(WorkflowProcess.TextLinesPositionXCalculate, true);
            _model.ProcessExecuted(WorkflowProcess.EllipsisCalculate);
        }
        else
        {
            CheckRecalculateByRectTransform();
            if (_model.CanExecuteProcess(WorkflowProcess.GlyphPlacement) && Font is not null)
            {
                // Clears the ellipsis line of the last layout; while it is below 0 the pick-up
                // step may choose a new one.
                OverflowExtension?.SetEllipsisParameter(-1, 0f, SpacingUnit.BeforeCharacterWidth);
                CreateAllTextLines(width);
                // A line this positions already has its elements and both offsets, with the two
                // offset steps marked done, so the blocks for them below are passed over.
                if (!TryPositionOnePassLine())
                {
                    CreateHorizontalLayoutedElements();
                }

                _model.ProcessExecuted(WorkflowProcess.GlyphPlacement);
                _measurer?.InvalidateCache();
                isPlacedGlyph = true;
            }
        }

        if (_model.CanExecuteProcess(WorkflowProcess.LinesOffsetYCalculate))
        {
            CalculateLinesOffsetY();

            // Heights are measured between line positions, which a line height change moves without new lines.
            _measurer?.InvalidateCache();
            ForEachElement(new LineOffsetYVisit());
            _model.RequireProcess(WorkflowProcess.DisplayableElementIndexCalculate, true);
            _model.RequireProcess(WorkflowProcess.CurrentOffsetYCalculate, true);
            _model.ProcessExecuted(WorkflowProcess.LinesOffsetYCalculate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.TextLinesPositionXCalculate))
        {
            var rect = RectTransform.Rect;
            HorizontalAlignmentCalculator.Apply(_allTextLines, _viewAlignment, Justify, rect.Width);
            foreach (var line in _allTextLines)
            {
                // Apply aligns within a width counted from 0, so the rect's left edge is added:
                // with rect.X at -50, a line at 10 moves to -40.
                line.LineX += rect.X;
            }

            ForEachElement(new LineOffsetXVisit());
            _model.RequireProcess(WorkflowProcess.DisplayableElementIndexCalculate, true);
            _model.ProcessExecuted(WorkflowProcess.TextLinesPositionXCalculate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.DisplayableElementIndexCalculate))
        {
            // Marked done first, so that a pending EllipsisCalculate after the pick-up can only
            // come from the pick-up itself. The nested call then takes the ellipsis branch, and as
            // the ellipsis line is no longer below 0 it is not asked for again.
            _model.ProcessExecuted(WorkflowProcess.EllipsisCalculate);
            PickUpDisplayableHorizontalLayoutedElements();
            if (_model.CanExecuteProcess(WorkflowProcess.EllipsisCalculate))
            {
                CalculateLayout(isPlacedGlyph);
                return;
            }

            _model.ProcessExecuted(WorkflowProcess.DisplayableElementIndexCalculate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.CurrentOffsetYCalculate))
        {
            RefreshFontFaceInfo();
            // Must come before the images are placed, because PlacementInlineImage subtracts
            // _offsetY.
            _offsetY = CalculateCurrentOffsetY();
            _model.ProcessExecuted(WorkflowProcess.CurrentOffsetYCalculate);
        }

        if (_model.CanExecuteProcess(WorkflowProcess.InlineImagePlacement) && !Canvas.IsRebuildingGraphics)
        {
            PlacementInlineImage();
            _model.ProcessExecuted(WorkflowProcess.InlineImagePlacement);
        }

        CachePreferredSize();
        // A placement made in this call takes its glyphs fresh from the catalog, so their texture
        // coordinates need no update.
        if (isPlacedGlyph)
        {
            _model.ProcessExecuted(WorkflowProcess.FontTextureUVUpdate);
        }
        else if (_model.CanExecuteProcess(WorkflowProcess.FontTextureUVUpdate) && Font is not null)
        {
            _horizontalLayout.UpdateGlyph(Font);
            _model.ProcessExecuted(WorkflowProcess.FontTextureUVUpdate);
        }

        _isPropertiesUpdating = false;
        // OnPopulateMesh draws nothing while this flag is set, so a redraw is asked for once the
        // layout fits the new size.
        if (_hasDimensionChangedAfterBatched)
        {
            SetVerticesDirty();
            _hasDimensionChangedAfterBatched = false;
        }
    }

    private void PlacementInlineImage()
    {
        var layout = InlineImageLayout;
        layout.ClearReservedImages();
        foreach (var element in _horizontalLayout)
        {
            if (element is HorizontalLayoutedImage { GlyphPlacement.Glyph: InlineImageGlyph { Source: { } source } glyph } image)
            {
                // The two offsets subtracted from y are those FillVertices applies to the glyphs,
                // so images stay in line with their text. An image without a Source is left out.
                layout.Add(
                    image.OffsetX + image.GlyphPlacement.X,
                    image.OffsetY - image.GlyphPlacement.Y - _offsetY - _visibleStartLineOffsetY,
                    glyph.Width,
                    glyph.Height,
                    source,
                    glyph.Name);
            }
        }

        layout.Place();
    }

    // Centred images move with the rect even when the lines do not change.
    private void RefreshInlineImagesIfNeeded()
    {
        var pivot = RectTransform.Pivot;
        if ((_viewAlignment == TextAlign.Center && pivot.X == 0.5f) || (VerticalAlignment == TextVerticalAlign.Center && pivot.Y == 0.5f))
        {
            _inlineImageLayout?.SetLayoutDirty();
        }
    }

    private void ReportParseError(string message)
    {
        if (OnTextParseError.Count == 0)
        {
            EngineLog.Error(message);
        }
        else
        {
            OnTextParseError.Execute(message);
        }
    }

    private void CreateLogicalLines()
    {
        // Characters left waiting by an earlier text must not be compiled or placed for this one.
        _deferredCharacters = null;
        if (_textSource is null || string.IsNullOrEmpty(Text))
        {
            _logicalLines.Clear();
            return;
        }

        // A run of plain characters is compiled only when a step reads its logical lines: one that fits is placed from its characters.
        if (ExtensibilityProvider is null && _textSource.TextRuns is [var run] && run.GetType() == typeof(TextCharacters))
        {
            // Until LogicalLines compiles these, _logicalLines still holds what an earlier text
            // left there, so steps that need the lines must go through that method. The exact type
            // test above keeps runs of a derived class out of this path.
            _deferredCharacters = ((TextCharacters)run).RawCharacters;
        }
        else
        {
            Compile();
        }

        var arabic = LanguageType == TextLanguageType.Arabic && GetHasArabic();
        // Read after Compile, which may replace _alignment with the compiler's ModifyAlign.
        _viewAlignment = arabic ? GetArabicAlign(_alignment) : _alignment;
        _enableMirror = arabic;
    }

    private void Compile()
    {
        var property = _compilerProperty ??= new TextSourceCompilerProperty(this);
        // The property object is kept between compiles, so an alignment from the last text would
        // be applied again if it stayed.
        property.ModifyAlign = null;
        var compiler = ExtensibilityProvider?.CreateTextSourceCompiler(property) ?? (_compiler ??= new TextSourceCompiler(property));
        _logicalLines = compiler.Compile(_textSource!);
        if (property.ModifyAlign is { } align)
        {
            _alignment = align;
        }
    }

    private void CreateRequestGlyphSpecs()
    {
        _allGlyphSpecs.Clear();
        if (_deferredCharacters is { } characters)
        {
            var specs = DeferredSpecs(GlyphCatalog.GetCatalog(Font!));
            foreach (var character in characters)
            {
                _allGlyphSpecs.Add(specs.Spec(character));
            }
        }
        else
        {
            AddRequestGlyphSpecs(_logicalLines);
        }

        // The ellipsis glyph is requested along with the text's own, before it is known whether
        // any line will be cut.
        if (OverflowExtension is { EllipsisEnabled: true } extension && Font is { } viewFont)
        {
            _allGlyphSpecs.Add(extension.CreateFontGlyphSpec(viewFont, FontSize, DefaultFontStyle, Color, GlyphScaleX));
        }
    }

    private void AddRequestGlyphSpecs(List<List<SplitDenyGlyphSpecs>> logicalLines)
    {
        foreach (var line in logicalLines)
        {
            foreach (var unit in line)
            {
                // A lone glyph, most of any text, is read without the unit's shared sequences.
                if (unit is MinimumSplitDenyGlyphSpecs { Group: MinimumGlyphSpecGroup { Main.GlyphSpec: FontGlyphSpec font } })
                {
                    _allGlyphSpecs.Add(font);
                    continue;
                }

                foreach (var group in unit.Groups)
                {
                    AddRequestGlyphSpecs(group);
                }
            }
        }
    }

    private void AddRequestGlyphSpecs(IGlyphSpecGroup group)
    {
        foreach (var main in group.Mains)
        {
            switch (main.GlyphSpec)
            {
                case FontGlyphSpec font:
                    _allGlyphSpecs.Add(font);
                    break;
                case ImageGlyphSpec image:
                    _allGlyphSpecs.Add(image.SizeBaseGlyphSpec);
                    break;
            }
        }

        if (group.RubiesCount > 0)
        {
            _allGlyphSpecs.AddRange(group.Rubies);
        }
    }

    private void CreateAllTextLines(float width)
    {
        var catalog = GlyphCatalog.GetCatalog(Font!);
        _allTextLines.Clear();
        _records.RewindLines();
        // Waiting plain characters are first tried as one directly placed line. When TryPlace
        // refuses, or nothing waits, the lines are assembled in full, which compiles any waiting
        // characters first.
        if (_deferredCharacters is { } characters
            && PlainLineLayout.TryPlace(characters, DeferredSpecs(catalog), CharacterSpacing, catalog, AssembleOption, width, _records, out var line, out _onePassLineWidth))
        {
            // The assembled lines are still missing here, so readers must go through
            // AssembledLogicalLines, which makes them on demand.
            _isAssemblyDeferred = IsPlacedInOnePass = true;
            _allTextLines.Add(line);
            FinishTextLines();
            return;
        }

        _isAssemblyDeferred = IsPlacedInOnePass = false;
        AssembleLogicalLines(catalog);
        BreakLogicalLines(0, width, null);
    }

    private void CreateTextLinesIncludeEllipsis(float width)
    {
        AssembledLogicalLines();
        var extension = OverflowExtension!;
        var e = extension.EllipsisLine;
        var a = e;
        while (a > 0 && _allTextLines[a].IsAutoLineBreak)
        {
            a--;
        }

        var k = 0;
        for (var i = 0; i < a; i++)
        {
            k += _allTextLines[i].IsAutoLineBreak ? 0 : 1;
        }

        _allTextLines.RemoveRange(a, _allTextLines.Count - a);
        BreakLogicalLines(k, width, extension);
        AddEllipsisGlyphPlacement();
        _visibleMinIndex = 0;
        _visibleMaxIndex = _maxIndex;
    }

    // Breaks the assembled logical lines from the given one on and appends their text lines.
    private void BreakLogicalLines(int from, float width, TextViewOverflowExtension? ellipsis)
    {
        var rule = Sulvex.TextView.LineBreakRule.GetLineBreakRule(LineBreakRule);
        for (var l = from; l < _assembledLogicalLines.Count; l++)
        {
            AutoLineEllipsisParameter? parameter = ellipsis is null
                ? null
                : new AutoLineEllipsisParameter(ellipsis.EllipsisLine - _allTextLines.Count, ellipsis.EllipsisOffsetWidth());
            var lines = AutoLineBreakRule.Apply(_assembledLogicalLines[l], width, rule, UseBurasage, parameter, _records);
            // The first line is left unmarked, which is how CreateTextLinesIncludeEllipsis finds
            // where a logical line begins.
            for (var i = 1; i < lines.Count; i++)
            {
                lines[i].IsAutoLineBreak = true;
            }

            _allTextLines.AddRange(lines);
        }

        FinishTextLines();
    }

    private void FinishTextLines()
    {
        if (_allTextLines.Count > 0)
        {
            _allTextLines[^1].IsLastLine = true;
        }

        _maxIndex = LastMaxIndex(_allTextLines.Count);
        _visibleMinIndex = 0;
        _visibleMaxIndex = _maxIndex;
    }

    // The greatest index of the last line with glyphs among the first lines; 0 when none has any.
    private int LastMaxIndex(int lineCount)
    {
        for (var i = lineCount - 1; i >= 0; i--)
        {
            if (_allTextLines[i].MaxIndex() is var index and not -1)
            {
                return Math.Max(index, 0);
            }
        }

        return 0;
    }

    /// <summary>Places the ellipsis after the rightmost glyph of the ellipsis line.</summary>
    public virtual void AddEllipsisGlyphPlacement()
    {
        var extension = OverflowExtension!;
        var line = _allTextLines[extension.EllipsisLine];
        float x;
        int index;
        if (line.PlacedGlyphs.Length == 0)
        {
            // An empty line starts its ellipsis at the left, numbered one past the last glyph of
            // the lines above.
            x = 0f;
            index = 1 + LastMaxIndex(extension.EllipsisLine);
        }
        else
        {
            var right = line.PlacedGlyphs[^1];
            var edge = 0f;
            // The last glyph placed need not reach farthest right, so the edges are compared; it
            // stands in when no edge is above 0.
            foreach (var placement in line.PlacedGlyphs)
            {
                if (placement.X + placement.Glyph.Width > edge)
                {
                    edge = placement.X + placement.Glyph.Width;
                    right = placement;
                }
            }

            // Spacing is cut to a whole number before the scale is applied: 0.25 at font size 30
            // gives 7, and with a scale of 0.5 adds 3.5. The other unit takes its share from the
            // rightmost glyph's width and applies no scale here.
            x = edge + (SpacingUnit == SpacingUnit.FontSize
                ? GlyphScaleX * (int)(CharacterSpacing * FontSize)
                : (int)(CharacterSpacing * right.Glyph.Width));
            index = right.Index + 1;
        }

        if (extension.GetEllipsisGlyph() is { } glyph)
        {
            line.AddGlyphPlacement(new GlyphPlacement(glyph, x, 0f, index, true, null));
        }
    }

    private bool SqueezeIfNeeded()
    {
        if (OverflowExtension is not { SqueezeEnabled: true } extension)
        {
            return false;
        }

        if (LogicalLines().Count == 0)
        {
            extension.UnnecessarySqueeze(1f);
            return false;
        }

        var scale = GlyphScaleX;
        TextViewOverflowExtension.ISqueezeParameter? parameter;
        switch (extension.CriterionSize)
        {
            case TextViewOverflowExtension.SqueezeAndShrinkCriterionSize.AllLineHeight:
                // Neither step may count as pending while GetPreferredHeight measures the text;
                // Shrink is asked for again afterwards, because its own check has yet to run.
                _model.ProcessExecuted(WorkflowProcess.Squeeze);
                _model.ProcessExecuted(WorkflowProcess.Shrink);
                var height = GetPreferredHeight(PreferredHeightType.AllLine);
                parameter = new TextViewOverflowExtension.SqueezeAllLineHeightParameter(scale, height);
                _model.RequireProcess(WorkflowProcess.Shrink, true);
                break;
            case TextViewOverflowExtension.SqueezeAndShrinkCriterionSize.FirstLineWidth:
                parameter = new TextViewOverflowExtension.SqueezeFirstLineWidthParameter(scale, FirstAssembledLine().Width);
                break;
            default:
                return false;
        }

        return !Approximately(scale, extension.CalculateSqueezedSize(parameter));
    }

    private bool ShrinkIfNeeded()
    {
        if (OverflowExtension is not { ShrinkEnabled: true } extension)
        {
            return false;
        }

        if (LogicalLines().Count == 0)
        {
            extension.UnnecessaryShrink(_fontSize);
            return false;
        }

        var size = FontSize;
        TextViewOverflowExtension.IShrinkParameter? parameter;
        switch (extension.CriterionSize)
        {
            case TextViewOverflowExtension.SqueezeAndShrinkCriterionSize.AllLineHeight:
                _model.ProcessExecuted(WorkflowProcess.Shrink);
                var all = GetPreferredHeight(PreferredHeightType.AllLine);
                var logical = GetPreferredHeight(PreferredHeightType.AllLogicalLine);
                parameter = new TextViewOverflowExtension.ShrinkAllLineHeightParameter(size, all, logical);
                break;
            case TextViewOverflowExtension.SqueezeAndShrinkCriterionSize.FirstLineWidth:
                parameter = new TextViewOverflowExtension.ShrinkFirstLineWidthParameter(size, FirstAssembledLine().Width);
                break;
            default:
                return false;
        }

        return size != extension.CalculateShrinkedFontSize(parameter);
    }

    /// <summary>
    /// Only the first logical line is needed for its width. It stays in _assembledLogicalLines, and
    /// AssembleLogicalLines goes on from the count already there, so it is not made twice. Callers
    /// first make sure that a logical line exists, as index 0 is read unchecked.
    /// </summary>
    private LineRenderingElements FirstAssembledLine()
    {
        if (_assembledLogicalLines.Count == 0)
        {
            _assembledLogicalLines.Add(LineRenderingElementsAssembly.Assemble(
                LogicalLines()[0], GlyphCatalog.GetCatalog(Font!), AssembleOption, _records));
        }

        return _assembledLogicalLines[0];
    }

    private void CheckSqueezeAndShrinkByRectTransform()
    {
        // OnRectDimensionsChanged sets this flag, so the test runs once after a size change and
        // not at every call.
        if (!_isNecessaryCheckSqueezeAndShrink)
        {
            return;
        }

        _isNecessaryCheckSqueezeAndShrink = false;
        if (OverflowExtension is not { } extension || !(extension.SqueezeEnabled || extension.ShrinkEnabled))
        {
            return;
        }

        // Text at full scale and its set size whose first line fits would come out the same, so
        // nothing is asked for. If it is already squeezed or shrunk, a wider rect may let it grow
        // back, so it is computed again.
        if (Approximately(GlyphScaleX, 1f) && FontSize == _fontSize
            && extension.CriterionSize == TextViewOverflowExtension.SqueezeAndShrinkCriterionSize.FirstLineWidth
            && FirstLineWidth() <= Math.Max(RectTransform.Rect.Width, 0f))
        {
            return;
        }

        extension.RequireCalculate();
        RequireProcessByUpdateProperty(WorkflowProcess.LogicalLinesCreate);
    }

    /// <summary>
    /// The tolerance is a millionth of the larger value, with a tiny floor for values near 0: 1 and
    /// 1.0000005 count as equal, 1 and 0.99 do not.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    private void CreateHorizontalLayoutedElements()
    {
        _horizontalLayout.Clear();
        // Counts glyph elements only; an image makes a new element and uses up none of the kept
        // ones.
        var reused = 0;
        foreach (var line in _allTextLines)
        {
            foreach (var placement in line.PlacedGlyphs)
            {
                _horizontalLayout.Add(placement.Glyph is InlineImageGlyph ? new HorizontalLayoutedImage(placement) : LayoutedGlyph(placement, reused++));
            }
        }
    }

    // The glyph elements of the last layout are taken again in order; only a longer text makes more.
    private HorizontalLayoutedGlyph LayoutedGlyph(GlyphPlacement placement, int index)
    {
        if (index < _layoutedGlyphs.Count)
        {
            _layoutedGlyphs[index].Rebind(placement);
            return _layoutedGlyphs[index];
        }

        var glyph = new HorizontalLayoutedGlyph(placement);
        _layoutedGlyphs.Add(glyph);
        return glyph;
    }

    // A struct visit is compiled into the walk for each kind, where a delegate would be called for every glyph of every relayout.
    private void ForEachElement<TVisit>(TVisit visit)
        where TVisit : struct, IElementVisit
    {
        // Runs on across lines, so it names the element made for the same placement only while
        // both lists keep their order and count.
        var index = 0;
        foreach (var line in _allTextLines)
        {
            foreach (var placement in line.PlacedGlyphs)
            {
                if (_horizontalLayout.GetElementAtIndex(index++) is { } element)
                {
                    visit.Visit(line, element, placement);
                }
            }
        }
    }

    private void CalculateLinesOffsetY()
    {
        var top = RectTransform.Rect.YMax;
        var gap = LineGap;
        // The y axis points up and LineY is the baseline. From a top of 100, with 20 above and 5
        // under the baseline and a gap of 4, the first line stands at 80 and the next one starts
        // at 71.
        foreach (var line in _allTextLines)
        {
            var (upper, under) = line.CalculateHeightsAroundBaseLine(Font, FontSize, IsLineHeightFixed, UnlimitedVisibleLength);
            line.LineY = top - upper;
            top = line.LineY - (gap + under);
        }
    }

    private void PickUpDisplayableHorizontalLayoutedElements()
    {
        var s = Math.Max(VisibleLineStart, 0);
        // With no line to start from, the visible range and element indexes keep their earlier
        // values.
        if (s >= _allTextLines.Count)
        {
            return;
        }

        // Elements lie in one list for all lines, so the glyph counts of the skipped lines give
        // the index of the first shown element.
        var start = 0;
        for (var i = 0; i < s; i++)
        {
            start += _allTextLines[i].PlacedGlyphs.Length;
        }

        _visibleMinIndex = _allTextLines[s].MinIndex();
        var first = _allTextLines[s];
        _visibleStartLineOffsetY = s == 0
            ? 0f
            : RectTransform.Rect.YMax - (first.LineY + first.CalculateHeightUpperBaseLine(FontSize, IsLineHeightFixed, UnlimitedVisibleLength));
        _horizontalLayout.DisplayableElementStartIndex = start;
        _horizontalLayout.ClearOverflowText();
        _visibleMaxIndex = 0;
        var total = 0;
        var last = s;
        var length = 0;
        var stop = false;
        var bottom = RectTransform.Rect.Y;
        var extension = OverflowExtension;
        for (var i = s; i < _allTextLines.Count; i++)
        {
            var line = _allTextLines[i];
            if ((VerticalOverflow == VerticalWrapMode.Truncate && bottom > line.LineY - _visibleStartLineOffsetY)
                || (extension is { IsEllipsisFlow: true } && i == extension.EllipsisLine + 1))
            {
                if (extension is { EllipsisEnabled: true, EllipsisLine: < 0 } && i >= 1)
                {
                    // The line above the first hidden one takes the ellipsis. The range is left
                    // unfinished here, as CalculateLayout breaks the lines again and comes back to
                    // this method.
                    extension.SetEllipsisParameter(i - 1, CharacterSpacing, SpacingUnit);
                    RequireProcess(WorkflowProcess.EllipsisCalculate, true);
                    return;
                }

                _horizontalLayout.SetOverflowText(i, [.. _allTextLines.Skip(i)]);
                break;
            }

            var max = line.MaxIndex();
            if (max != -1)
            {
                _visibleMaxIndex = max;
            }

            // Counting stops with the line that reaches VisibleLength, while the loop goes on to
            // look for overflow and to raise _visibleMaxIndex.
            if (!stop)
            {
                last = i;
                length = line.PlacedGlyphs.Length;
                total += length;
                stop = VisibleLength >= 0 && max >= VisibleLength;
            }
        }

        _horizontalLayout.DisplayableElementEndIndex = VisibleLength == UnlimitedVisibleLength
            ? start + total
            : start + total - length + _allTextLines[last].GetPlacedGlyphCountAtVisibleIndex(VisibleLength);
    }

    // Subtracted from every y.
    private float CalculateCurrentOffsetY()
    {
        var rect = RectTransform.Rect;
        float free;
        switch (AlignMode)
        {
            case TextAlignMode.Placement:
                var (top, height) = _horizontalLayout.DisplayedTopAndHeight();
                // Free is the distance between the bottom of the rect and that of the text. With a
                // height of 100, pivot 0.5, no start offset, top 50 and text height 30, it is 50 +
                // 50 - 30 = 70.
                free = (Math.Max(rect.Height, 0f) * RectTransform.Pivot.Y) - _visibleStartLineOffsetY + top - height;
                break;
            case TextAlignMode.Font:
                // The face's baseline is its origin (0); its descent line lies below it (negative).
                var size = (float)_fontSize;
                var face = _fontFaceInfo;
                var lineHeight = face.LineHeight > 0f ? face.LineHeight : 1f;
                var above = size;
                var below = size / lineHeight * -face.Descent;
                free = rect.Height - _visibleStartLineOffsetY - (above + below);
                for (var i = 1; i < _allTextLines.Count; i++)
                {
                    free -= below + above + LineGap;
                }

                break;
            default:
                free = 0f;
                break;
        }

        // Free is negative when the text is taller than the rect: -20 gives -10 under Center,
        // which spreads the excess over both edges.
        switch (VerticalAlignment)
        {
            case TextVerticalAlign.Top:
                return 0f;
            case TextVerticalAlign.Center:
                return free * 0.5f;
            case TextVerticalAlign.Bottom:
                return free;
            default:
                EngineLog.Warning("TextView.VerticalAlignment has unexpected value " + VerticalAlignment + ".");
                return 0f;
        }
    }

    private void CheckRecalculateByRectTransform()
    {
        // OnRectDimensionsChanged has already asked for the placement before it set off this
        // layout, so the comparison is left out once.
        if (_isSkipRecalculate)
        {
            _isSkipRecalculate = false;
            return;
        }

        var size = RectTransform.Rect.Size;
        var pivot = RectTransform.Pivot;
        // The rect changed during a canvas layout rebuild, so the text is placed again whatever
        // the size comparison would say. The redraw is needed because OnPopulateMesh draws nothing
        // while _dimensionChangedAfterFirstUpdate is true.
        if (_hasDimensionChangedLayoutRebuilt)
        {
            _hasDimensionChangedLayoutRebuilt = false;
            _dimensionChangedAfterFirstUpdate = null;
            (_lastSize, _lastPivot) = (size, pivot);
            _model.RequireProcess(WorkflowProcess.GlyphPlacement, true);
            RefreshInlineImagesIfNeeded();
            SetVerticesDirty();
            return;
        }

        // Compares squared distances, so a change under 0.00001 counts as none. A change of pivot
        // alone moves the lines but breaks none, so only the offsets are worked out again.
        if (Vector2.DistanceSquared(size, _lastSize) < 1e-10f)
        {
            if (Vector2.DistanceSquared(pivot, _lastPivot) >= 1e-10f)
            {
                _lastPivot = pivot;
                _model.RequireProcess(WorkflowProcess.LinesOffsetYCalculate, true);
                _model.RequireProcess(WorkflowProcess.TextLinesPositionXCalculate, true);
            }

            return;
        }

        (_lastSize, _lastPivot) = (size, pivot);
        _model.RequireProcess(WorkflowProcess.GlyphPlacement, true);
        RefreshInlineImagesIfNeeded();
    }

    private interface IElementVisit
    {
        void Visit(TextLine line, IHorizontalLayoutedElement element, GlyphPlacement placement);
    }

    private readonly struct LineOffsetYVisit : IElementVisit
    {
        public void Visit(TextLine line, IHorizontalLayoutedElement element, GlyphPlacement placement) => element.TextLineOffsetY = line.LineY;
    }

    private readonly struct LineOffsetXVisit : IElementVisit
    {
        public void Visit(TextLine line, IHorizontalLayoutedElement element, GlyphPlacement placement)
        {
            element.TextLineOffsetX = line.LineX;
            element.JustifyShiftOffsetX = placement.JustifyShiftOffsetX;
        }
    }
}
