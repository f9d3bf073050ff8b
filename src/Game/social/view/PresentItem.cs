using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Sticker;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// One present of the box's page: its card, sticker or item thumbnail, the description, the posting date, the
/// remaining time with a near-expiry mark refreshed every second, and the check box for receiving it.
/// </summary>
/// <remarks>Main thread only. The check box calls the bound adaptor's click event, which the dialog handles.</remarks>
public sealed class PresentItem : ViewBase, ICell
{
    /// <summary>Seconds between refreshes of the remaining time.</summary>
    public const float Interval = 1f;

    private CellAdaptor<PresentBoxDM.PresentDecoretor>? _adaptor;
    private IScheduler? _scheduler;

    // What the expiry label shows, so the second's refresh formats it again only when it changes.
    private (string TextId, long Value)? _expiredAtShown;
    private ItemElement? _item;
    private CardThumbnailView? _card;
    private StickerItemThumbnail? _sticker;

    public RectTransform? ItemThumbnailContainer { get; set; }

    public RectTransform? CardThumbnailContainer { get; set; }

    public RectTransform? StickerThumbnailContainer { get; set; }

    public TextView? Detail { get; set; }

    public Label? Date { get; set; }

    public Label? ExpiredAt { get; set; }

    public SimpleButton? ReceiveCheckButton { get; set; }

    public SimpleToggle? ReceiveCheckToggle { get; set; }

    public SceneObject? ExclamationBadge { get; set; }

    /// <summary>The present shown; none before the first bind.</summary>
    public PresentBoxDM.PresentDecoretor? Present => _adaptor?.ValueObject;

    /// <exception cref="ArgumentException">The adaptor is not one of presents.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        var presentAdaptor = adaptor as CellAdaptor<PresentBoxDM.PresentDecoretor> ?? throw new ArgumentException($"A present cell binds presents, not {adaptor?.GetType().Name}.", nameof(adaptor));
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = presentAdaptor;
        _adaptor.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (Present is not { Present: var present } decorated)
        {
            return;
        }

        Detail?.Text = present.Detail;
        Date?.Text = present.Date;
        var isSticker = present.ItemType == ItemType.Sticker && present.Sticker is not null;
        var isCard = !isSticker && present.Card is not null;
        if (isSticker)
        {
            _sticker?.ApplyItem(present, present.Sticker);
        }
        else if (isCard && CardThumbnailObject.Generate(present.Card, CardThumbnailPattern.PresentBox) is { } card)
        {
            _card?.ApplyValueObject(card, false, false, null, false);
        }
        else
        {
            _item?.ApplyItem(present, null, false, false);
        }

        StickerThumbnailContainer?.SceneObject.SetActive(isSticker);
        CardThumbnailContainer?.SceneObject.SetActive(isCard);
        ItemThumbnailContainer?.SceneObject.SetActive(!isSticker && !isCard);
        ReceiveCheckToggle?.IsOn = decorated.IsReceive;
        ExpiredAt?.SceneObject.SetActive(present.ExpiredAt is not null);
        ExclamationBadge?.SetActive(false);
        _expiredAtShown = null;
        RefreshExpiredAt();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ReceiveCheckButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        _scheduler = Mirrane.Scheduler.Schedule(Interval, RefreshExpiredAt);
        _card = DisplayCardThumbnail.Create(CardThumbnailContainer, Transform);
        _item = Fitted<ItemElement>(AssetPath.ItemThumbnailPath, ItemThumbnailContainer);
        _sticker = Fitted<StickerItemThumbnail>(AssetPath.StickerItemThumbnailPath, StickerThumbnailContainer);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _scheduler?.Finish();
        _scheduler = null;
    }

    private void RefreshExpiredAt()
    {
        if (Present?.Present.ExpiredAt is not { } expiry)
        {
            return;
        }

        var figure = PresentBoxDM.GetExpiredAtFigure(expiry);
        if (figure != _expiredAtShown)
        {
            _expiredAtShown = figure;
            ExpiredAt?.Text = PresentBoxDM.GetExpiredAtText(figure);
        }

        ExclamationBadge?.SetActive(PresentBoxDM.IsShowExclamationBadge(expiry));
    }

    /// <summary>A thumbnail of the template placed in its container, at the container's size.</summary>
    private T? Fitted<T>(string path, RectTransform? container)
        where T : Component
    {
        var node = AssetLoader.Load<SceneObjectTemplate>(path).Instantiate(container is null ? Transform : container);
        if (container is not null && node.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = container.Rect.Size;
        }

        return node.GetComponent<T>();
    }
}
