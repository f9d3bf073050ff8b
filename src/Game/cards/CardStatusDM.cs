using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The abilities of the player's cards: level row, add ability and adopted crowns.</summary>
public static class CardStatusDM
{
    /// <summary>The status of a user card; the rows not given are read here, and a missing add-ability row means none.</summary>
    /// <exception cref="KeyNotFoundException">The user card, its card-kind row or its level row is missing.</exception>
    public static CardStatus GetUserCardStatusEx(int userCardId, CardMaster.Row? cardMaster = null, CardLevelMaster.Row? cardLevelMaster = null, CardAddAbilityMaster.Row? cardAddAbilityMaster = null, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null)
    {
        var card = Held(UserDM.UserCardById, userCardId);
        return Status(card.CardMasterId, card.Level, cardMaster, cardLevelMaster, cardAddAbilityMaster, CrownDM.GetCrownBonus(userCardId, crownTypeSettingMasters));
    }

    /// <summary>The status of a card-garage entry, with the garage crowns of that entry.</summary>
    /// <exception cref="KeyNotFoundException">The garage entry, its card-kind row or its level row is missing.</exception>
    public static CardStatus GetUserCardStatusGarageEx(int userCardGarageId, CardMaster.Row? cardMaster = null, CardLevelMaster.Row? cardLevelMaster = null, CardAddAbilityMaster.Row? cardAddAbilityMaster = null, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null)
    {
        var card = Held(UserDM.UserCardGarageById, userCardGarageId);
        return Status(card.CardMasterId, card.Level, cardMaster, cardLevelMaster, cardAddAbilityMaster, CrownDM.GetGarageCrownBonus(userCardGarageId, crownTypeSettingMasters));
    }

    /// <summary>Each ability: the level row's, plus the add-ability row's when there is one, plus the crowns' bonus.</summary>
    internal static CardStatus Compose(CardLevelMaster.Row level, CardAddAbilityMaster.Row? addAbility, (int Ability1, int Ability2, int Ability3) crownBonus) => new(
        level.Ability1 + (addAbility?.Ability1 ?? 0) + crownBonus.Ability1,
        level.Ability2 + (addAbility?.Ability2 ?? 0) + crownBonus.Ability2,
        level.Ability3 + (addAbility?.Ability3 ?? 0) + crownBonus.Ability3);

    /// <summary>The row of the key in a table of the player's data.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row of the key.</exception>
    internal static TRow Held<TRow>(Dictionary<int, TRow?> table, int key)
        where TRow : class =>
        table.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The player holds no {typeof(TRow).Name} of key {key}.");

    private static CardStatus Status(int cardMasterId, int level, CardMaster.Row? cardMaster, CardLevelMaster.Row? cardLevel, CardAddAbilityMaster.Row? addAbility, (int, int, int) crownBonus)
    {
        var unique = Held(UserDM.UserCardUniqueByCardId, cardMasterId);
        cardLevel ??= CardLevelMaster.Get(cardMasterId, level) ?? throw new KeyNotFoundException($"The card {cardMasterId} has no level {level}.");
        if (addAbility is null && (cardMaster ?? CardMaster.Get(cardMasterId)) is { } card)
        {
            addAbility = CardAddAbilityMaster.Get(card.AddAbilityId, unique.AddAbilityStage);
        }

        return Compose(cardLevel, addAbility, crownBonus);
    }
}
