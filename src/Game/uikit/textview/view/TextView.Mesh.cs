using Engine.UI;
using Sulvex.TextView;
using Sulvex.TextView.HorizontalLayout;

namespace Sulvex.Components;

/// <summary>The mesh callback, the rect and font texture reactions.</summary>
public partial class TextView
{
    /// <summary>After a font texture rebuild during the canvas update: redraws at once with the current glyphs.</summary>
    public void Repopulate()
    {
        if (!Canvas.IsRebuildingGraphics && !Canvas.IsRebuildingLayout)
        {
            return;
        }

        if (IsCulled)
        {
            _horizontalLayout.UpdateGlyph(Font!);
            return;
        }

        // The canvas may already have drawn this view in the running pass; a pending draw will pick the glyphs up.
        var wasRenderingPending = _model.IsNecessaryProcess(WorkflowProcess.Rendering);
        _model.RequireProcess(WorkflowProcess.FontTextureUVUpdate, true);
        if (!wasRenderingPending)
        {
            UpdateGeometry();
        }
    }

    /// <summary>After a font texture rebuild outside the canvas update.</summary>
    public void UpdateLayoutedGlyph()
    {
        if (!IsCulled)
        {
            RequireProcess(WorkflowProcess.FontTextureUVUpdate, true);
        }
        else if (AlreadyCalculatedLayout)
        {
            _horizontalLayout.UpdateGlyph(Font!);
        }
    }

    /// <inheritdoc/>
    /// <remarks>A mesh drawn all in the view's colour, all of it in the mesh, takes the new colour where its glyphs lie:
    /// nothing is laid out or placed again. The rendering step is asked for all the same, so that a rebuild in its place
    /// (a mesh modifier, a step asked for meanwhile) still draws the text.</remarks>
    protected override void OnColorChanged()
    {
        if (!_filledInOneColor)
        {
            base.OnColorChanged();
            return;
        }

        WillUpdateVertices = true;
        _model.RequireProcess(WorkflowProcess.Rendering, false);
        SetVerticesRecolor();
    }

    /// <inheritdoc/>
    protected override bool RecolorMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!_filledInOneColor || !_model.IsOnlyPending(WorkflowProcess.Rendering))
        {
            return false;
        }

        mesh.SetColor(Color.ToColor32());
        _model.ProcessExecuted(WorkflowProcess.Rendering);
        return true;
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Clear();
        _filledInOneColor = false;
        if (Font is null)
        {
            return;
        }

        if (_model.CanExecuteProcess(WorkflowProcess.FontTextureUVUpdate))
        {
            _horizontalLayout.UpdateGlyph(Font);
            _model.ProcessExecuted(WorkflowProcess.FontTextureUVUpdate);
        }

        if (_dimensionChangedAfterFirstUpdate == true || _hasDimensionChangedAfterBatched)
        {
            return;
        }

        if (_model.CanExecuteProcess(WorkflowProcess.Rendering))
        {
            FillVertices(mesh);
            _model.ProcessExecuted(WorkflowProcess.Rendering);
        }

        if (_dimensionChangedAfterFirstUpdate.HasValue)
        {
            _dimensionChangedAfterFirstUpdate = null;
        }
    }

    protected override void OnRectDimensionsChanged()
    {
        base.OnRectDimensionsChanged();
        _isNecessaryCheckSqueezeAndShrink = true;
        if (Canvas.IsRebuildingLayout)
        {
            _hasDimensionChangedLayoutRebuilt = true;
            if (_dimensionChangedAfterFirstUpdate is null)
            {
                _isSkipRecalculate = true;
                _model.RequireProcess(WorkflowProcess.GlyphPlacement, true);
                CalculateLayout(false);
                return;
            }

            _dimensionChangedAfterFirstUpdate = true;
            ClearInlineImages();
        }
        else if (TextViewObserver.Instance.AlreadyBatched)
        {
            ClearInlineImages();
            _hasDimensionChangedAfterBatched = true;
        }
    }

    private void ClearInlineImages()
    {
        _inlineImageLayout?.ClearReservedImages();
        _inlineImageLayout?.ClearInlineImageGameObjects();
    }

    private void FillVertices(MeshBuilder mesh)
    {
        var shift = -(_offsetY + _visibleStartLineOffsetY);
        var rect = RectTransform.Rect;
        var mirrorOffset = _enableMirror ? rect.Width * (0.5f - RectTransform.Pivot.X) * 2f : 0f;
        var color = Color.ToColor32();
        var extension = LongTextExtension;
        var divideLength = extension?.DivideLength ?? int.MaxValue;
        if (extension is not null)
        {
            extension.SetLength(_horizontalLayout.DisplayableElementEndIndex);
            extension.BeginFill();
        }

        var quad = QuadBuffer;
        var drawn = 0;
        var ownColors = false;
        foreach (var element in _horizontalLayout)
        {
            if (element is not HorizontalLayoutedGlyph glyph || glyph.GlyphPlacement.Glyph.IsWhiteSpaceOrControl)
            {
                continue;
            }

            // The mesh's own quads are written in place; those past the division go to the extension.
            var inMesh = drawn++ < divideLength;
            ownColors |= glyph.GlyphPlacement.Glyph is Glyph { HasOwnColor: true };
            var target = inMesh ? mesh.AddQuadInPlace() : quad;
            if (_enableMirror)
            {
                glyph.GetMirrorVertices(target, shift, color, mirrorOffset);
            }
            else
            {
                glyph.GetVertices(target, shift, color);
            }

            if (!inMesh)
            {
                extension!.AddUIVertexQuad(quad);
            }
        }

        extension?.EndFill();
        _filledInOneColor = extension is null && !ownColors;

        if (_horizontalLayout.OverflowLine is { } overflowLine && _horizontalLayout.OverflowRemainText is { } remain && OnOverflowTextLines.Count > 0)
        {
            OnOverflowTextLines.Execute(new TextViewOverflow(overflowLine, _visibleMinIndex, _visibleMaxIndex, [.. remain], OverflowExtension is { EllipsisLine: >= 0 }));
        }
    }
}
