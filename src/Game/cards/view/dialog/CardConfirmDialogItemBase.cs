using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The content of a common dialog that shows, in a grid, the cards an action is about to take and asks for a yes. It
/// sends nothing: the opener acts on Yes. The dialog shrinks to the lines the cards need; from four lines on it
/// scrolls, once the grid is laid out, when the content is at least as tall as the scroll area.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class CardConfirmDialogItemBase : CommonDialogItemBase
{
    /// <summary>The bag key of the cards to show, in order.</summary>
    public const string CardsKey = "CardsKey";

    private readonly int _visibleLineCount = 4;
    private IMemory? _initialParameter;

    public GridLayoutGroup? ThumbnailGrid { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRect { get; set; }

    public Mask? AutoHideMask { get; set; }

    /// <summary>The thumbnails made for the cards, in order.</summary>
    public IReadOnlyList<CardThumbnailView> Thumbnails => _thumbnails;

    /// <inheritdoc/>
    public override Attr Attribute => CommonDialog.YesNoCancelDialogAttribute;

    private readonly List<CardThumbnailView> _thumbnails = [];

    /// <summary>A bag of the cards to show.</summary>
    public static Memory CreateParameter(IReadOnlyList<CardThumbnail> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var bag = new Memory();
        bag.Set(CardsKey, cards);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _initialParameter = parameter;
        Parameter = parameter;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var cards = _initialParameter?.Get<IReadOnlyList<CardThumbnail>>(CardsKey, []) ?? [];
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
        foreach (var card in cards)
        {
            var thumbnail = template.Instantiate(ThumbnailGrid?.Transform ?? Transform).GetComponent<CardThumbnailView>()
                ?? throw new InvalidOperationException($"The template '{AssetPath.CardThumbnailPath}' has no card thumbnail on its root.");
            thumbnail.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Consume)!, false, false, null, false);
            thumbnail.EnableButton(false);
            _thumbnails.Add(thumbnail);
        }

        // The grid's new cells change the content's height: it is laid out again before the delayed decision reads it.
        if (ContentRect is { } content)
        {
            LayoutRebuilder.MarkLayoutForRebuild(content);
        }

        OnCardsShown(cards);
        var columns = Math.Max(1, ThumbnailGrid?.ConstraintCount ?? 1);
        var lines = (cards.Count + columns - 1) / columns;
        if (cards.Count > 0)
        {
            Shrink(lines);
        }

        Scheduler.DelayFrame(() => ActiveScrollRect(lines));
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

    /// <summary>Called with the cards once their thumbnails are made.</summary>
    protected virtual void OnCardsShown(IReadOnlyList<CardThumbnail> cards)
    {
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
