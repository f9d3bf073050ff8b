using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// One card as its thumbnail shows it: who owns it (a user card, a garage entry, or nobody for a master or group
/// card), its pictures, rarity, attribute, level, grade marks, lock, deck membership, highest crown and the value
/// shown under it.
/// </summary>
/// <remarks>Values are copied when it is made; later changes of the user's cards do not reach it.</remarks>
public class CardThumbnail : ICardThumbnail
{
    /// <summary>
    /// One user card from rows the caller holds; user card 0 gives an empty thumbnail of the card row. The in-use mark
    /// is the flag given, or without one the membership of the deck given, or of any deck.
    /// </summary>
    /// <exception cref="NotImplementedException">The info type is none of the nine.</exception>
    /// <exception cref="KeyNotFoundException">The user card or a row it needs is missing.</exception>
    /// <exception cref="ArgumentException">"card id missmatch." when a picture row is another card's.</exception>
    public CardThumbnail(int userCardId, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImageMaster.Row cardImageMaster,
        CardImageThumbnailLargeMaster.Row thumbnailLargeMaster, CardImageThumbnailMediumMaster.Row thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster,
        int? deckId, bool? inDeck, CardThumbnailInfoType cardThumbnailInfoType, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        IsExpendable = cardMaster.CanExpend;
        if (userCardId == 0)
        {
            Image = new CardImage(0, CardImageStep.Step1);
            return;
        }

        var card = UserCardFacts.Of(CardStatusDM.Held(UserDM.UserCardById, userCardId));
        DeckId = deckId;
        InDeck = inDeck ?? (deckId is { } deck ? DeckDM.DeckContains(userCardId, deck) : DeckDM.DeckContains(userCardId));
        Image = Fill(card, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster);
        Crown = CrownTypeOf(CrownDM.GetMaxCrownStep(userCardId, crownTypeSettingMasters), crownTypeSettingMasters);
        Info = CreateInfo(card, cardMaster, cardThumbnailInfoType, () => CardStatusDM.GetUserCardStatusEx(userCardId, cardMaster, null, null, crownTypeSettingMasters));
    }

    /// <summary>One garage entry from rows the caller holds; a garage card is never in a deck.</summary>
    /// <exception cref="NotImplementedException">The info type is none of the nine.</exception>
    /// <exception cref="KeyNotFoundException">The garage entry or a row it needs is missing.</exception>
    public CardThumbnail(int userCardGarageId, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImageMaster.Row cardImageMaster,
        CardImageThumbnailLargeMaster.Row thumbnailLargeMaster, CardImageThumbnailMediumMaster.Row thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster,
        int? deckId, CardThumbnailInfoType cardThumbnailInfoType, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        IsExpendable = cardMaster.CanExpend;
        if (userCardGarageId == 0)
        {
            Image = new CardImage(0, CardImageStep.Step1);
            return;
        }

        var card = UserCardFacts.Of(CardStatusDM.Held(UserDM.UserCardGarageById, userCardGarageId));
        DeckId = deckId;
        Image = Fill(card, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster);
        Crown = CrownTypeOf(CrownDM.GetGarageMaxCrownStep(userCardGarageId, crownTypeSettingMasters), crownTypeSettingMasters);
        Info = CreateInfo(card, cardMaster, cardThumbnailInfoType, () => CardStatusDM.GetUserCardStatusGarageEx(userCardGarageId, cardMaster, null, null, crownTypeSettingMasters));
    }

    /// <summary>One user card, its rows read one by one.</summary>
    /// <exception cref="KeyNotFoundException">The user card or a row it needs is missing.</exception>
    public CardThumbnail(int userCardId, int? deckId, CardThumbnailInfoType cardThumbnailInfoType = CardThumbnailInfoType.Level)
        : this(userCardId, RowsOf(userCardId), deckId, cardThumbnailInfoType)
    {
    }

    /// <summary>One user card in no particular deck, showing its level.</summary>
    /// <exception cref="KeyNotFoundException">The user card or a row it needs is missing.</exception>
    public CardThumbnail(int userCardId)
        : this(userCardId, null, CardThumbnailInfoType.Level)
    {
    }

    /// <summary>A copy with the values given replaced; a copy cannot clear the crown.</summary>
    /// <exception cref="NotImplementedException">An info type other than the level is asked for.</exception>
    public CardThumbnail(CardThumbnail source, int? userCardId = null, int? cardId = null, int? level = null, bool? isMaxGrade = null, CardImage? image = null,
        CrownType? crown = null, CardThumbnailInfoType? cardThumbnailInfoType = null, bool? isMaxLevel = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        UserCardId = userCardId ?? source.UserCardId;
        CardId = cardId ?? source.CardId;
        Level = level ?? source.Level;
        IsMaxGrade = isMaxGrade ?? source.IsMaxGrade;
        IsMaxLevel = isMaxLevel ?? source.IsMaxLevel;
        Image = image ?? source.Image;
        Crown = crown ?? source.Crown;
        Info = cardThumbnailInfoType switch
        {
            null => source.Info,
            CardThumbnailInfoType.Level => new CardThumbnailInfoLevel(Level),
            _ => throw new NotImplementedException("コピー上書き用の並び替え情報はレベル以外未実装です。必要でしたら実装お願いします"),
        };
        IsExpendable = source.IsExpendable;
        Rarity = source.Rarity;
        Attribute = source.Attribute;
        IsLocked = source.IsLocked;
        DeckId = source.DeckId;
        InDeck = source.InDeck;
        Grade = source.Grade;
    }

    /// <summary>A placeholder for a card at level 1, made without reading the user's cards.</summary>
    /// <exception cref="ArgumentNullException">The card lacks one of its picture rows.</exception>
    public CardThumbnail(int userCardId, int cardId)
    {
        UserCardId = userCardId;
        CardId = cardId;
        Level = 1;
        Image = new CardImage(cardId, CardImageStep.Step1);
        Info = new CardThumbnailInfoLevel(1);
    }

    /// <summary>A card nobody owns at the grade given, counted from 1: a reward, a product or a mission's card.</summary>
    /// <exception cref="KeyNotFoundException">The card's rarity has no setting row.</exception>
    public CardThumbnail(CardMaster.Row cardMaster, int grade)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        CardId = cardMaster.Id;
        Image = new CardImage(CardId, CardImageStep.Step1);
        Rarity = cardMaster.Rarity;
        Attribute = cardMaster.LiveAttribute;
        IsExpendable = cardMaster.CanExpend;
        SetUnowned(grade);
    }

    /// <summary>A card group shown as one card at the grade given, counted from 1.</summary>
    /// <exception cref="KeyNotFoundException">The group's rarity has no setting row.</exception>
    public CardThumbnail(CardGroupMaster.Row cardGroupMaster, int grade)
    {
        ArgumentNullException.ThrowIfNull(cardGroupMaster);
        Image = new CardImage(cardGroupMaster, CardGroupImageMaster.Get(cardGroupMaster.Id));
        Rarity = cardGroupMaster.Rarity;
        Attribute = cardGroupMaster.LiveAttribute;
        SetUnowned(grade);
    }

    private CardThumbnail(int userCardId, CardThumbnailDM.CardThumbnailStaff rows, int? deckId, CardThumbnailInfoType cardThumbnailInfoType)
        : this(userCardId, rows.CardMaster, rows.RaritySettingMaster, rows.ImageMaster, rows.LargeThumbnailMaster, rows.MediumThumbnailMaster, rows.GroupImageMaster,
            deckId, null, cardThumbnailInfoType, null)
    {
    }

    /// <summary>The user card id, or the garage entry id of a garage card; 0 for master and group cards.</summary>
    public int UserCardId { get; set; }

    /// <summary>The card kind; 0 for a group.</summary>
    public int CardId { get; set; }

    /// <summary>The value shown under the thumbnail.</summary>
    public ICardThumbnailInfo? Info { get; set; }

    public CardRarity Rarity { get; set; }

    public LiveAttribute Attribute { get; set; }

    public int Level { get; set; }

    /// <summary>The grade counted from 0.</summary>
    public int Grade { get; set; }

    /// <summary>Whether the card stands at its rarity's highest grade; never for a normal card.</summary>
    public bool IsMaxGrade { get; set; }

    /// <summary>Whether the card kind has been raised to its top level at least once.</summary>
    public bool IsMaxLevel { get; set; }

    public CardImage Image { get; set; }

    public bool IsLocked { get; set; }

    /// <summary>The deck the thumbnail is shown for, when any.</summary>
    public int? DeckId { get; set; }

    /// <summary>Whether the card is marked in use: in a deck, or where the list asks for it, rented out or on an expedition.</summary>
    public bool InDeck { get; set; }

    /// <summary>The type of the card's highest adopted crown; null when it has none.</summary>
    public CrownType? Crown { get; set; }

    /// <summary>Whether the card may be used up as material.</summary>
    public bool IsExpendable { get; set; }

    /// <summary>Whether a card at the grade, counted from 1, stands at its rarity's highest grade; never for a normal card.</summary>
    internal static bool AtMaxGrade(CardRarity rarity, int grade, CardRaritySettingMaster.Row raritySetting) =>
        rarity != CardRarity.Normal && grade == raritySetting.MaxGrade;

    /// <summary>The rarity setting row of a rarity.</summary>
    /// <exception cref="KeyNotFoundException">The rarity has no row.</exception>
    internal static CardRaritySettingMaster.Row RaritySetting(CardRarity rarity) =>
        CardRaritySettingMaster.Get(rarity) ?? throw new KeyNotFoundException($"The rarity {rarity} has no row in m_card_rarity_setting.");

    /// <summary>The crown type of a step, from the setting rows a list shares when it has them, else from the master.</summary>
    /// <exception cref="InvalidOperationException">No crown setting row has the step.</exception>
    private static CrownType? CrownTypeOf(int? step, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters) =>
        step is { } value && crownTypeSettingMasters is not null ? crownTypeSettingMasters.First(row => row.Step == value).CrownType : CrownDM.ToCrownType(step);

    private static CardThumbnailDM.CardThumbnailStaff RowsOf(int userCardId) =>
        CardThumbnailDM.ReadStaff(CardStatusDM.Held(UserDM.UserCardById, userCardId));

    private static ICardThumbnailInfo CreateInfo(UserCardFacts card, CardMaster.Row cardMaster, CardThumbnailInfoType type, Func<CardStatus> status) => type switch
    {
        CardThumbnailInfoType.Level => new CardThumbnailInfoLevel(card.Level),
        CardThumbnailInfoType.AbilityTotal => new CardThumbnailInfoAbilityTotal(status().TotalAbility),
        CardThumbnailInfoType.Ability1 => new CardThumbnailInfoAbility1(status().Ability1),
        CardThumbnailInfoType.Ability2 => new CardThumbnailInfoAbility2(status().Ability2),
        CardThumbnailInfoType.Ability3 => new CardThumbnailInfoAbility3(status().Ability3),
        CardThumbnailInfoType.Acquired => new CardThumbnailInfoAcquired(card.AcquiredAt),
        CardThumbnailInfoType.LeaderSkill => new CardThumbnailInfoLeaderSkill(LeaderSkillEffect(cardMaster)),
        CardThumbnailInfoType.SkillLevel => new CardThumbnailInfoSkillLevel(card.SkillLevel),
        CardThumbnailInfoType.SubSkillLevel => new CardThumbnailInfoSubSkillLevel(CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId).HasSubSkill ? card.SubSkillLevel : 0),
        _ => throw new NotImplementedException("カードサムネタイプが未実装または不正です"),
    };

    /// <summary>The effect of the card's leader skill at the kind's leader-skill level; 0 for a card without one.</summary>
    private static int LeaderSkillEffect(CardMaster.Row cardMaster) =>
        cardMaster.LeaderSkillId is { } skill
            ? (CardLeaderSkillMaster.Get(skill, CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardMaster.Id).LeaderSkillLevel)
                ?? throw new KeyNotFoundException($"The leader skill {skill} has no row at the level of card {cardMaster.Id}.")).EffectValue
            : 0;

    /// <summary>Takes the owned card's own values and returns its pictures with the player's overlays.</summary>
    private CardImage Fill(UserCardFacts card, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySetting, CardImageMaster.Row image,
        CardImageThumbnailLargeMaster.Row large, CardImageThumbnailMediumMaster.Row medium, CardGroupImageMaster.Row? group)
    {
        ArgumentNullException.ThrowIfNull(raritySetting);
        UserCardId = card.Id;
        CardId = card.CardMasterId;
        Level = card.Level;
        Rarity = cardMaster.Rarity;
        Attribute = cardMaster.LiveAttribute;
        IsLocked = card.IsLock;
        IsMaxGrade = AtMaxGrade(Rarity, card.Grade, raritySetting);
        Grade = card.Grade - 1;
        IsMaxLevel = CardStatusDM.Held(UserDM.UserCardUniqueByCardId, CardId).MaxLevelCount > 0;
        return new CardImage(CardId, cardMaster, image, large, medium, group, true);
    }

    /// <summary>The values of a card nobody owns: level 1, no crown, the grade marks of its rarity.</summary>
    private void SetUnowned(int grade)
    {
        IsMaxGrade = AtMaxGrade(Rarity, grade, RaritySetting(Rarity));
        Grade = grade - 1;
        Level = 1;
        Info = new CardThumbnailInfoLevel(1);
    }
}
