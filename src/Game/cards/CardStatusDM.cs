using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The abilities of the player's cards: level row, add ability and adopted crowns, recomputed from the current user
/// model on every call. Without crown setting rows given, every row of the crown settings is read for the call.
/// </summary>
public static class CardStatusDM
{
    private const string TextCategory = "card";

    /// <summary>The level row's abilities, plus the add-ability row's when there is one, plus the user card's adopted crowns.</summary>
    public static CardStatus GetCardStatus(CardLevelMaster.Row cardLevelMaster, CardAddAbilityMaster.Row? cardAddAbilityMaster, int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        WithCrowns(GetCardStatus(cardLevelMaster, cardAddAbilityMaster), CrownDM.GetCrownStatus(userCardId, crownTypeSettingMasters));

    /// <summary>The same with the crowns of a garage entry.</summary>
    public static CardStatus GetGarageCardStatus(CardLevelMaster.Row cardLevelMaster, CardAddAbilityMaster.Row? cardAddAbilityMaster, int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        WithCrowns(GetCardStatus(cardLevelMaster, cardAddAbilityMaster), CrownDM.GetCrownGarageStatus(userCardGarageId, crownTypeSettingMasters));

    /// <summary>The level row's abilities plus the add-ability row's when there is one; no crowns.</summary>
    public static CardStatus GetCardStatus(CardLevelMaster.Row cardLevelMaster, CardAddAbilityMaster.Row? cardAddAbilityMaster)
    {
        ArgumentNullException.ThrowIfNull(cardLevelMaster);
        return new(
            cardLevelMaster.Ability1 + (cardAddAbilityMaster?.Ability1 ?? 0),
            cardLevelMaster.Ability2 + (cardAddAbilityMaster?.Ability2 ?? 0),
            cardLevelMaster.Ability3 + (cardAddAbilityMaster?.Ability3 ?? 0));
    }

    /// <summary>The status of a user card at its level.</summary>
    /// <exception cref="KeyNotFoundException">The user card, its card-kind row, its card row or its level row is missing.</exception>
    public static CardStatus GetUserCardStatus(int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        GetUserCardStatusEx(userCardId, null, null, null, crownTypeSettingMasters);

    /// <summary>The status of a garage entry at its level, with the garage crowns.</summary>
    /// <exception cref="KeyNotFoundException">The entry, its card-kind row, its card row or its level row is missing.</exception>
    public static CardStatus GetUserCardGarageStatus(int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        GetUserCardStatusGarageEx(userCardGarageId, null, null, null, crownTypeSettingMasters);

    /// <summary>The status of a user card; the rows not given are read here, and an add-ability stage without a row adds nothing.</summary>
    /// <exception cref="KeyNotFoundException">The user card, its card-kind row, its card row or its level row is missing.</exception>
    public static CardStatus GetUserCardStatusEx(int userCardId, CardMaster.Row? cardMaster = null, CardLevelMaster.Row? cardLevelMaster = null, CardAddAbilityMaster.Row? cardAddAbilityMaster = null, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null)
    {
        var card = UserCardFacts.Of(Held(UserDM.UserCardById, userCardId));
        var (level, addAbility) = Rows(card.CardMasterId, card.Level, cardMaster, cardLevelMaster, cardAddAbilityMaster);
        return GetCardStatus(level, addAbility, userCardId, crownTypeSettingMasters);
    }

    /// <summary>The garage twin of <see cref="GetUserCardStatusEx"/>.</summary>
    /// <exception cref="KeyNotFoundException">The entry, its card-kind row, its card row or its level row is missing.</exception>
    public static CardStatus GetUserCardStatusGarageEx(int userCardGarageId, CardMaster.Row? cardMaster = null, CardLevelMaster.Row? cardLevelMaster = null, CardAddAbilityMaster.Row? cardAddAbilityMaster = null, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null)
    {
        var card = UserCardFacts.Of(Held(UserDM.UserCardGarageById, userCardGarageId));
        var (level, addAbility) = Rows(card.CardMasterId, card.Level, cardMaster, cardLevelMaster, cardAddAbilityMaster);
        return GetGarageCardStatus(level, addAbility, userCardGarageId, crownTypeSettingMasters);
    }

    /// <summary>The status of each user card, the card, level and add-ability tables read once for all.</summary>
    /// <exception cref="ArgumentException">An id comes twice.</exception>
    /// <exception cref="KeyNotFoundException">A user card, card-kind row or card row is missing.</exception>
    /// <exception cref="InvalidOperationException">A card's level has no level row.</exception>
    public static Dictionary<int, CardStatus> GetUserCardStatuses(IEnumerable<int> userCardIds)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        var cards = CardMaster.Select(string.Empty).ToList();
        var levels = CardLevelMaster.Select(string.Empty).ToLookup(row => row.CardId);
        var addAbilities = CardAddAbilityMaster.Select(string.Empty).ToLookup(row => row.Id);
        var statuses = new Dictionary<int, CardStatus>();
        foreach (var id in userCardIds)
        {
            var card = Held(UserDM.UserCardById, id);
            var master = cards.Find(row => row.Id == card.CardMasterId) ?? throw new KeyNotFoundException($"The card {card.CardMasterId} has no row in m_card.");
            var level = levels[card.CardMasterId].First(row => row.Level == card.Level);
            var stage = Held(UserDM.UserCardUniqueByCardId, card.CardMasterId).AddAbilityStage;
            var addAbility = stage >= 1 ? addAbilities[master.AddAbilityId].FirstOrDefault(row => row.AddAbilityStage == stage) : null;
            statuses.Add(id, GetCardStatus(level, addAbility, id));
        }

        return statuses;
    }

    /// <summary>The status of a user card as if it stood at the level given, with all its crowns.</summary>
    /// <exception cref="KeyNotFoundException">The user card, its card-kind row, its card row or the level's row is missing.</exception>
    public static CardStatus GetUserCardStatusWithLevel(int userCardId, int level)
    {
        var card = Held(UserDM.UserCardById, userCardId);
        var (levelRow, addAbility) = Rows(card.CardMasterId, level, null, null, null);
        return GetCardStatus(levelRow, addAbility, userCardId);
    }

    /// <summary>A card kind's status at level 1, without add ability or crowns.</summary>
    /// <exception cref="KeyNotFoundException">The card has no level-1 row.</exception>
    public static CardStatus GetCardDefaultStatus(int cardMasterId) => GetCardStatus(Level(cardMasterId, 1), null);

    /// <summary>A card kind's status at its highest level, without add ability or crowns.</summary>
    /// <exception cref="InvalidOperationException">The card has no level rows.</exception>
    public static CardStatus GetCardMaxStatus(int cardMasterId) =>
        GetCardStatus(CardLevelMaster.Select("WHERE card_id = ? ORDER BY level DESC", cardMasterId).First(), null);

    /// <summary>The follower skill's description at the user card's skill level; none for a card without one.</summary>
    /// <exception cref="KeyNotFoundException">The user card is missing.</exception>
    public static string? GetSkillDetail(CardMaster.Row cardMaster, int userCardId)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        return cardMaster.FollowerSkillId is { } skill ? CardFollowerSkillMaster.Get(skill, Held(UserDM.UserCardById, userCardId).SkillLevel)?.Description : null;
    }

    /// <summary>The leader skill's description at the kind's leader-skill level, or the text of a card without one.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no card-kind row of the card.</exception>
    public static string? GetLeaderSkillDetail(CardMaster.Row cardMaster)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        var unique = Held(UserDM.UserCardUniqueByCardId, cardMaster.Id);
        return cardMaster.LeaderSkillId is { } skill
            ? CardLeaderSkillMaster.Get(skill, unique.LeaderSkillLevel)?.Description
            : LocaleDM.GetText(TextCategory, "ui_View_Card_DialogItem_SwapDeckCardDialogItem_2");
    }

    /// <summary>
    /// The sub skill's description at the user card's sub-skill level; before that, the text of a locked additional
    /// board, of a card without a sub skill, or of a sub skill not yet opened.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The user card or its card-kind row is missing.</exception>
    public static string? GetSubSkillDetail(CardMaster.Row cardMaster, int userCardId)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        if (!ContentDM.IsAdditionalContentBoardUnlocked())
        {
            return LocaleDM.GetText(TextCategory, "ui_View_Card_DialogItem_SwapDeckCardDialogItem_7");
        }

        if (cardMaster.SubSkillId is not { } skill)
        {
            return LocaleDM.GetText(TextCategory, "ui_View_Card_DialogItem_SwapDeckCardDialogItem_5");
        }

        return Held(UserDM.UserCardUniqueByCardId, cardMaster.Id).HasSubSkill
            ? CardSubSkillMaster.Get(skill, Held(UserDM.UserCardById, userCardId).SubSkillLevel)?.Description
            : LocaleDM.GetText(TextCategory, "ui_View_Card_DialogItem_SwapDeckCardDialogItem_6");
    }

    /// <summary>The row of the key in a table of the player's data.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row of the key.</exception>
    internal static TRow Held<TRow>(Dictionary<int, TRow?> table, int key)
        where TRow : class =>
        table.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The player holds no {typeof(TRow).Name} of key {key}.");

    /// <summary>The card row of a card kind.</summary>
    /// <exception cref="KeyNotFoundException">The card has no row in m_card.</exception>
    internal static CardMaster.Row Card(int cardMasterId) =>
        CardMaster.Get(cardMasterId) ?? throw new KeyNotFoundException($"The card {cardMasterId} has no row in m_card.");

    private static CardLevelMaster.Row Level(int cardMasterId, int level) =>
        CardLevelMaster.Get(cardMasterId, level) ?? throw new KeyNotFoundException($"The card {cardMasterId} has no level {level}.");

    /// <summary>The level and add-ability rows of a card at a level, reading those the caller does not hold.</summary>
    private static (CardLevelMaster.Row Level, CardAddAbilityMaster.Row? AddAbility) Rows(int cardMasterId, int level, CardMaster.Row? cardMaster, CardLevelMaster.Row? cardLevel, CardAddAbilityMaster.Row? addAbility)
    {
        var unique = Held(UserDM.UserCardUniqueByCardId, cardMasterId);
        cardLevel ??= Level(cardMasterId, level);
        addAbility ??= CardAddAbilityMaster.Get((cardMaster ?? Card(cardMasterId)).AddAbilityId, unique.AddAbilityStage);
        return (cardLevel, addAbility);
    }

    private static CardStatus WithCrowns(CardStatus status, CrownDM.CrownStatus crowns)
    {
        status.Ability1 += crowns.Ability1;
        status.Ability2 += crowns.Ability2;
        status.Ability3 += crowns.Ability3;
        return status;
    }
}
