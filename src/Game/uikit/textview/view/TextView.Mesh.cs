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

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Clear();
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
        foreach (var element in _horizontalLayout)
        {
            if (element is not HorizontalLayoutedGlyph glyph || glyph.GlyphPlacement.Glyph.IsWhiteSpaceOrControl)
            {
                continue;
            }

            // The mesh's own quads are written in place; those past the division go to the extension.
            var inMesh = drawn++ < divideLength;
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

        if (_horizontalLayout.OverflowLine is { } overflowLine && _horizontalLayout.OverflowRemainText is { } remain && OnOverflowTextLines.Count > 0)
        {
            OnOverflowTextLines.Execute(new TextViewOverflow(overflowLine, _visibleMinIndex, _visibleMaxIndex, [.. remain], OverflowExtension is { EllipsisLine: >= 0 }));
        }
    }
}
