using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventMap;

/// <summary>One point reward: its icon, name and points, with the reached mark; a card reward's icon opens the card on a long press.</summary>
/// <remarks>Main thread only. Recycled by its list.</remarks>
public sealed class PointRewardCell : ViewBase
{
    public RectTransform? ItemThumbnailContainer { get; set; }

    public Label? RewardName { get; set; }

    public Label? RewardPoint { get; set; }

    public SceneObject? CompleteContainer { get; set; }

    public ItemElement? Thumbnail { get; private set; }

    /// <summary>The card of the row's card reward; 0 for any other.</summary>
    public int RewardCardId { get; private set; }

    public void Setup(EventMapDM.EventMapPointRewardInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SceneObject.SetActive(true);
        RewardName?.Text = info.Name;
        RewardPoint?.Text = info.EventPoint;
        CompleteContainer?.SetActive(info.IsCompleted);
        if (Thumbnail is not { } icon)
        {
            return;
        }

        var card = info.ItemType == ItemType.Card && info.ItemId is not null;
        icon.IconButton?.Clickable = card;
        RewardCardId = card ? info.ItemId!.Value : 0;
        icon.SceneObject.SetActive(true);
        icon.ApplyItem(info.Reward);
    }

    /// <summary>Opens the status detail of the row's card reward; nothing for another reward.</summary>
    public void CardThumbnailLongPress()
    {
        if (RewardCardId != 0)
        {
            FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(RewardCardId));
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Thumbnail = RewardThumbnail.Create(ItemThumbnailContainer, Transform);

        // The template keeps the icon's button hidden; a hidden button would catch no long press.
        Thumbnail?.OnLongPress(CardThumbnailLongPress);
    }
}
