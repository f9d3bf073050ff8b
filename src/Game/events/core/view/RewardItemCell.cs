using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.EventRanking;

/// <summary>One reward of a ranking reward row: a card, whose long press opens its detail, or an item with its amount.</summary>
/// <remarks>Main thread only. Both thumbnails are made once and the cell only switches which one shows.</remarks>
public sealed class RewardItemCell : ViewBase
{
    /// <summary>The width, in layout units, both thumbnails are scaled to.</summary>
    public static readonly float RewardThumbnailSize = 72f;

    private CardThumbnailView? _card;
    private ItemElement? _item;

    public Transform? ThumbnailContainer { get; set; }

    public CardThumbnailView? Card => _card;

    public ItemElement? Item => _item;

    /// <summary>Shows the reward; one holding both shows the item, one holding neither leaves the cell as it was.</summary>
    public void Apply(IEventReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        EnsureCreated();
        if (reward.Card is { } card)
        {
            _card!.SceneObject.SetActive(true);
            _item!.SceneObject.SetActive(false);
            _card.ApplyValueObject(new CardThumbnailObject(card, RankingCell.ThumbnailLayout), false, false, null, false);
            var cardId = card.CardId;
            _card.SetupButtonEvent(null, () => CardThumbnailLongPress(cardId));
        }

        if (reward.Item is { } item)
        {
            _card!.SceneObject.SetActive(false);
            _item!.SceneObject.SetActive(true);
            _item.ApplyItem(item);
        }
    }

    /// <summary>Opens the status detail of the card.</summary>
    public void CardThumbnailLongPress(int cardId) =>
        Dialog.FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(cardId));

    protected override void OnAwake() => EnsureCreated();

    /// <summary>Makes the thumbnail of the template at its scale of <see cref="RewardThumbnailSize"/> units wide.</summary>
    private static T Thumbnail<T>(string path, Transform container)
        where T : Component
    {
        var view = AssetLoader.Load<SceneObjectTemplate>(path).Instantiate(container).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name} on its root.");
        if (view.Transform is RectTransform rect && rect.Rect.Width > 0)
            rect.LocalScale = Vector3.One * (RewardThumbnailSize / rect.Rect.Width);
        return view;
    }

    private void EnsureCreated()
    {
        if (_item is not null)
        {
            return;
        }

        var container = ThumbnailContainer ?? Transform;
        _item = Thumbnail<ItemElement>(AssetPath.ItemThumbnailPath, container);
        _card = Thumbnail<CardThumbnailView>(AssetPath.CardThumbnailPath, container);
    }
}
