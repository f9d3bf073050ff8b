using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;

namespace Tolvane.View.PanelMission;

/// <summary>One line reward: the lines it needs, its name and icon, and the mark once received; a card reward's icon opens the card on a long press.</summary>
/// <remarks>Main thread only. Recycled by its list.</remarks>
public sealed class LineRewardCell : ViewBase
{
    private ItemElement? _thumbnail;

    public Label? RequireLineCount { get; set; }

    public Label? RewardName { get; set; }

    public RectTransform? ItemThumbnailContainer { get; set; }

    public SceneObject? CompleteContainer { get; set; }

    public ItemElement? Thumbnail => _thumbnail;

    /// <summary>The card of a card reward with an id; 0 for any other.</summary>
    public int RewardCardId { get; private set; }

    public void Setup(PanelMissionDM.LineRewardCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SceneObject.SetActive(true);
        RequireLineCount?.Text = info.RequireLineCountText;
        RewardName?.Text = info.Name;
        CompleteContainer?.SetActive(info.IsCompleted);
        if (_thumbnail is not { } icon)
        {
            return;
        }

        if (info.Reward is null)
        {
            icon.SceneObject.SetActive(false);
            return;
        }

        var isCard = info.ItemType == ItemType.Card && info.ItemId.HasValue;
        RewardCardId = isCard ? info.ItemId!.Value : 0;
        icon.IconButtonSetEnabled(isCard);
        icon.SceneObject.SetActive(true);
        icon.ApplyItem(info.Reward);
    }

    /// <summary>Opens the status detail of the row's card reward.</summary>
    public void CardThumbnailLongPress() =>
        FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(RewardCardId));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _thumbnail = ItemElement.Create(ItemThumbnailContainer is null ? Transform : ItemThumbnailContainer);
        _thumbnail.SceneObject.SetActive(true);
        _thumbnail.OnLongPress(CardThumbnailLongPress);
    }
}
