using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>
/// The content of a common dialog that shows thumbnails in a grid: the dialog shrinks to the lines they need and, from
/// four lines on, scrolls once the grid is laid out when the content is at least as tall as the scroll area.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class ThumbnailGridDialogItemBase : CommonDialogItemBase
{
    private readonly int _visibleLineCount = 4;

    public GridLayoutGroup? ThumbnailGrid { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRect { get; set; }

    public Mask? AutoHideMask { get; set; }

    /// <summary>The bag the dialog was opened with.</summary>
    protected IMemory? InitialParameter { get; private set; }

    /// <summary>Where the thumbnails go.</summary>
    protected Transform GridTransform => ThumbnailGrid?.Transform ?? Transform;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        InitialParameter = parameter;
        Parameter = parameter;
    }

    /// <summary>From the visible line count on, shows the mask and scrolls exactly when the content is at least as tall as the scroll area.</summary>
    public void ActiveScrollRect(int lineCount)
    {
        if (lineCount < _visibleLineCount || ScrollRect is null || ContentRect is null)
        {
            return;
        }

        var scrolls = ScrollRect.RectTransform.Rect.Height <= ContentRect.Rect.Height;
        AutoHideMask?.ShowMaskGraphic = scrolls;
        ScrollRect.Enabled = scrolls;
    }

    /// <summary>Fits the dialog to the thumbnails just made in the grid, and decides on scrolling a frame later.</summary>
    protected void FitLines(int count)
    {
        // The grid's new cells change the content's height: it is laid out again before the delayed decision reads it.
        if (ContentRect is { } content)
        {
            LayoutRebuilder.MarkLayoutForRebuild(content);
        }

        var columns = Math.Max(1, ThumbnailGrid?.ConstraintCount ?? 1);
        var lines = (count + columns - 1) / columns;
        if (count > 0)
        {
            Shrink(lines);
        }

        Scheduler.DelayFrame(() => ActiveScrollRect(lines));
    }

    // The dialog gives up the room of the scroll area that the lines leave empty, and starts still. A line is the grid's
    // cell and gap: the content itself is laid out only after this frame.
    private void Shrink(int lines)
    {
        if (Transform is RectTransform dialog && ScrollRect is not null && ThumbnailGrid is { } grid)
        {
            var height = dialog.Rect.Height;
            var fitted = Math.Min(height, height - ScrollRect.RectTransform.Rect.Height + ((grid.CellSize.Y + grid.Spacing.Y) * lines));
            dialog.SizeDelta = dialog.SizeDelta with { Y = dialog.SizeDelta.Y + fitted - height };
        }

        AutoHideMask?.ShowMaskGraphic = false;
        ScrollRect?.Enabled = false;
    }
}
