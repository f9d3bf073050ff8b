using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// Every asset path and placement the views need to draw one card at one image step; a card of a pictured group
/// shows the group's print art. Unset paths are none, unset numbers 0.
/// </summary>
public sealed class CardImage
{
    /// <summary>The card at the step, its rows read here.</summary>
    /// <exception cref="ArgumentNullException">A card other than 0 lacks its card row, picture row or a thumbnail row.</exception>
    /// <exception cref="ArgumentException">"card id missmatch." when a row is another card's.</exception>
    public CardImage(int cardId, CardImageStep cardImageStep, bool useUserData)
        : this(cardId, CardMaster.Get(cardId), CardImageMaster.Get(cardId, cardImageStep), CardImageThumbnailLargeMaster.Get(cardId, cardImageStep),
            CardImageThumbnailMediumMaster.Get(cardId, cardImageStep), CardGroupDM.GetCardGroupImageMasterRow(cardId), useUserData)
    {
    }

    /// <summary>The card at the step with the player's overlays.</summary>
    /// <inheritdoc cref="CardImage(int, CardImageStep, bool)"/>
    public CardImage(int cardId, CardImageStep cardImageStep)
        : this(cardId, cardImageStep, true)
    {
    }

    /// <summary>The card from rows the caller holds; card 0 gives an empty image without looking at any row.</summary>
    /// <remarks>The player's comment and signature appear only on the second step of a card kind held, once the additional board is open.</remarks>
    /// <exception cref="ArgumentNullException">A card other than 0 lacks one of the four rows.</exception>
    /// <exception cref="ArgumentException">"card id missmatch." when a row is another card's.</exception>
    public CardImage(int cardId, CardMaster.Row? cardMaster, CardImageMaster.Row? cardImageMaster, CardImageThumbnailLargeMaster.Row? thumbnailLargeMaster,
        CardImageThumbnailMediumMaster.Row? thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster, bool useUserData)
    {
        if (cardId == 0)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(cardMaster);
        ArgumentNullException.ThrowIfNull(cardImageMaster);
        ArgumentNullException.ThrowIfNull(thumbnailLargeMaster);
        ArgumentNullException.ThrowIfNull(thumbnailMediumMaster);
        if (cardMaster.Id != cardId || cardImageMaster.CardId != cardId || thumbnailLargeMaster.CardId != cardId || thumbnailMediumMaster.CardId != cardId)
        {
            throw new ArgumentException("card id missmatch.");
        }

        CardId = cardId;
        CardImageStep = cardImageMaster.Step;
        ThumbnailSmallAssetPath = cardImageMaster.ThumbnailSmallAssetPath;
        ThumbnailSmallBackgroundAssetPath = cardImageMaster.ThumbnailSmallBackgroundAssetPath;
        ThumbnailMediumTrimInfo = new CardImageTrimInfo(thumbnailMediumMaster);
        ThumbnailLargeTrimInfo = new CardImageTrimInfo(thumbnailLargeMaster);
        CardAssetPath = cardImageMaster.CardAssetPath;
        CardBromideAssetPath = cardGroupImageMaster?.CardAssetPath ?? cardImageMaster.CardAssetPath;
        SmallCardBromideAssetPath = cardGroupImageMaster?.CardSmallAssetPath ?? cardImageMaster.CardSmallAssetPath;
        CardBromideAlphaMaskPath = cardGroupImageMaster is { } group ? group.CardMaskAssetPath : cardImageMaster.CardMaskAssetPath;
        IdolAssetPath = cardImageMaster.IdolAssetPath;
        IdolId = cardMaster.IdolId;
        Rarity = cardMaster.Rarity;
        LiveAttribute = cardMaster.LiveAttribute;
        if (useUserData && CardImageStep == CardImageStep.Step2 && UserDM.UserCardUniqueByCardId.ContainsKey(cardId) && ContentDM.IsAdditionalContentBoardUnlocked())
        {
            ApplyUserData(cardId);
        }
    }

    /// <summary>The small print art of a suit ticket.</summary>
    public CardImage(CardSuitItemMaster.Row cardSuitItemMaster)
    {
        ArgumentNullException.ThrowIfNull(cardSuitItemMaster);
        CardId = cardSuitItemMaster.CardId;
        IdolId = cardSuitItemMaster.IdolId;
        SmallCardBromideAssetPath = cardSuitItemMaster.CardSmallAssetPath;
    }

    /// <summary>A card group shown as one card, with the group's pictures when it has them.</summary>
    public CardImage(CardGroupMaster.Row cardGroupMaster, CardGroupImageMaster.Row? cardGroupImageMaster)
    {
        ArgumentNullException.ThrowIfNull(cardGroupMaster);
        CardId = cardGroupMaster.Id;
        Rarity = cardGroupMaster.Rarity;
        LiveAttribute = cardGroupMaster.LiveAttribute;
        ThumbnailSmallAssetPath = cardGroupImageMaster?.ThumbnailSmallAssetPath;
        ThumbnailSmallBackgroundAssetPath = cardGroupImageMaster?.ThumbnailSmallBackgroundAssetPath;
        CardBromideAssetPath = cardGroupImageMaster?.CardAssetPath;
        CardBromideAlphaMaskPath = cardGroupImageMaster?.CardMaskAssetPath;
        SmallCardBromideAssetPath = cardGroupImageMaster?.CardSmallAssetPath;
    }

    public int IdolId { get; set; }

    /// <summary>The card kind; 0 for an empty image, the group id for a group.</summary>
    public int CardId { get; set; }

    public CardImageStep CardImageStep { get; set; }

    public string? ThumbnailSmallAssetPath { get; set; }

    public string? ThumbnailSmallBackgroundAssetPath { get; set; }

    public string? CardAssetPath { get; set; }

    /// <summary>The print art: the group's when the card belongs to a pictured group, else the card's own.</summary>
    public string? CardBromideAssetPath { get; set; }

    public string? SmallCardBromideAssetPath { get; set; }

    public CardImageTrimInfo? ThumbnailMediumTrimInfo { get; set; }

    public CardImageTrimInfo? ThumbnailLargeTrimInfo { get; set; }

    public string? IdolAssetPath { get; set; }

    public CardRarity Rarity { get; set; }

    public LiveAttribute LiveAttribute { get; set; }

    public string? SignAssetPath { get; set; }

    public string? CommentAssetPath { get; set; }

    public string? CardBromideAlphaMaskPath { get; set; }

    public CardImageTrimInfo? SignTrimInfo { get; set; }

    public CardImageTrimInfo? CommentTrimInfo { get; set; }

    /// <summary>Fills the comment and signature overlays the player unlocked on the card, when the master has their rows.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no card-kind row of the card.</exception>
    public void ApplyUserData(int cardId)
    {
        var unique = CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardId);
        if (unique.HasComment && CardCommentImageMaster.Get(cardId, CardImageStep.Step2) is { } comment)
        {
            CommentAssetPath = comment.CardImageAssetPath;
            CommentTrimInfo = new CardImageTrimInfo(comment);
        }

        if (unique.HasSign && CardSignImageMaster.Get(cardId, CardImageStep.Step2) is { } sign)
        {
            SignAssetPath = sign.CardImageAssetPath;
            SignTrimInfo = new CardImageTrimInfo(sign);
        }
    }
}
