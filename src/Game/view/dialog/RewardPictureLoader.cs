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
    /// Starts the load the reward's picture needs and hands the icon or the thumbnail's rectangle to its callback on
    /// arrival; none for a sticker, another kind or no reward.
    /// </summary>
    public static IAsyncOperation? Load(IRewardUI? rewardUI, Action<Sprite> onIcon, Action<RectTransform> onCardThumbnail)
    {
        ArgumentNullException.ThrowIfNull(onIcon);
        ArgumentNullException.ThrowIfNull(onCardThumbnail);
        return rewardUI switch
        {
            RewardIcon icon => AssetLoader.LoadAsync<Sprite>(icon.RewardIconAssetPath, onIcon),
            RewardCardThumbnail card => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardThumbnailPath, template => onCardThumbnail(ShowCard(template, card))),
            _ => null,
        };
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
