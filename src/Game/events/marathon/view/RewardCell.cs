using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.LiveEvent;

/// <summary>One point reward: its icon, name and points, greyed with a clear mark once reached; a card reward's icon opens the card on a long press.</summary>
/// <remarks>Main thread only. Recycled by its list.</remarks>
public sealed class RewardCell : ViewBase
{
    private ItemElement? _thumbnail;

    public RectTransform? ItemThumbnailContainer { get; set; }

    public Label? RewardName { get; set; }

    public Label? RewardPoint { get; set; }

    public SceneObject? ClearIcon { get; set; }

    public SceneObject? Grayout { get; set; }

    public ItemElement? Thumbnail => _thumbnail;

    /// <summary>The card of a card reward; 0 for any other.</summary>
    public int RewardCardId { get; private set; }

    public void Setup(LiveEventDM.LiveEventRewardInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SceneObject.SetActive(true);
        RewardName?.Text = info.Name;
        RewardPoint?.Text = info.EventPoint;
        ClearIcon?.SetActive(info.IsCompleted);
        Grayout?.SetActive(info.IsCompleted);
        if (_thumbnail is not { } icon)
        {
            return;
        }

        var card = info.RewardItemData?.Card;
        icon.IconButton?.Clickable = card is not null;
        RewardCardId = card?.CardId ?? 0;
        icon.SceneObject.SetActive(true);
        icon.ApplyItem(info.Reward);
    }

    /// <summary>Opens the status detail of the cell's card reward.</summary>
    public void CardThumbnailLongPress() =>
        FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(RewardCardId));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var node = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate(ItemThumbnailContainer is null ? Transform : ItemThumbnailContainer);
        node.SetAsFirstSibling();
        _thumbnail = node.GetComponent<ItemElement>();
        _thumbnail?.SceneObject.SetActive(true);

        // The template keeps the icon's button hidden; a hidden button would catch no long press.
        _thumbnail?.OnLongPress(CardThumbnailLongPress);
    }
}
