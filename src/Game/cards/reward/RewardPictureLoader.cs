using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Loads what a reward popup shows of a reward: an icon's picture, or a card's thumbnail made from its template.</summary>
/// <remarks>Main thread only. A sticker needs no load; its popup shows the sticker itself.</remarks>
public static class RewardPictureLoader
{
    /// <summary>
    /// Starts the load the reward's picture needs and hands the icon, the thumbnail's or the bromide card's rectangle
    /// to its callback on arrival; none for a sticker, another kind, no reward, or a bromide without its callback.
    /// </summary>
    public static IAsyncOperation? Load(IRewardUI? rewardUI, Action<Sprite> onIcon, Action<RectTransform> onCardThumbnail, Action<RectTransform>? onBromideCard = null)
    {
        ArgumentNullException.ThrowIfNull(onIcon);
        ArgumentNullException.ThrowIfNull(onCardThumbnail);
        return rewardUI switch
        {
            RewardIcon icon => AssetLoader.LoadAsync<Sprite>(icon.RewardIconAssetPath, onIcon),
            RewardCardThumbnail card => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardThumbnailPath, template => onCardThumbnail(ShowCard(template, card))),
            RewardBromideStyle bromide when onBromideCard is not null =>
                AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.SmallCardPath, template => onBromideCard(ShowBromide(template, bromide))),
            _ => null,
        };
    }

    private static RectTransform ShowBromide(SceneObjectTemplate template, RewardBromideStyle bromide)
    {
        var card = template.Instantiate();
        card.GetComponent<SmallCard>()?.SetCardImage(bromide.CardThumbnail.Image);
        return card.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The small card template '{AssetPath.SmallCardPath}' has no layout rectangle on its root.");
    }

    private static RectTransform ShowCard(SceneObjectTemplate template, RewardCardThumbnail card)
    {
        var thumbnail = template.Instantiate();
        // A known pattern always gives an object.
        thumbnail.GetComponent<Card.CardThumbnail>()?.ApplyValueObject(CardThumbnailObject.Generate(card.CardThumbnail, CardThumbnailPattern.Basic)!, false, false, null, false);
        return thumbnail.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The card thumbnail template '{AssetPath.CardThumbnailPath}' has no layout rectangle on its root.");
    }
}
