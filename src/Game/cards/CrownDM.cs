using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The crowns a user card or a garage entry wears, by the crown ids its steps make.</summary>
/// <remarks>
/// A crown id is worked out in 64 bits: an id past the 32-bit range names no crown instead of wrapping onto another
/// card's.
/// </remarks>
public static class CrownDM
{
    /// <summary>What the card's adopted crowns add to each of its three abilities; without setting rows given they are read here.</summary>
    public static CrownStatus GetCrownStatus(int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        Bonus(Adopted(userCardId, crownTypeSettingMasters, UserDM.UserCardCrownById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>What the garage entry's adopted crowns add to each of its three abilities.</summary>
    public static CrownStatus GetCrownGarageStatus(int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        Bonus(Adopted(userCardGarageId, crownTypeSettingMasters, UserDM.UserCardCrownGarageById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The highest step among the card's adopted crowns, or null when it has none.</summary>
    public static int? GetMaxCrownStep(int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        MaxStep(Adopted(userCardId, crownTypeSettingMasters, UserDM.UserCardCrownById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The highest step among the garage entry's adopted crowns, or null when it has none.</summary>
    public static int? GetGarageMaxCrownStep(int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        MaxStep(Adopted(userCardGarageId, crownTypeSettingMasters, UserDM.UserCardCrownGarageById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The crown type of a step; null for no step.</summary>
    /// <exception cref="InvalidOperationException">No crown setting row has the step.</exception>
    public static CrownType? ToCrownType(int? step) =>
        step is { } value ? CrownTypeSettingMaster.Select("WHERE step = ?", value).First().CrownType : null;

    /// <summary>The step of a crown type; null for no type.</summary>
    /// <exception cref="KeyNotFoundException">The crown type has no setting row.</exception>
    public static int? ToCrownStep(CrownType? crownType) =>
        crownType is { } type ? (CrownTypeSettingMaster.Get(type) ?? throw new KeyNotFoundException($"The crown type {type} has no row in m_crown_type_setting.")).Step : null;

    /// <summary>The ability the card's crown of the type shows: adopted or still waiting for the player's decision; none otherwise.</summary>
    /// <exception cref="KeyNotFoundException">The crown type has no setting row, or the crown's ability has no row.</exception>
    public static CrownAbility? GetCrownAbility(int userCardId, CrownType crownType)
    {
        var crownId = CrownId(ToCrownStep(crownType)!.Value, userCardId);
        if (crownId is not { } id || UserDM.UserCardCrownById.GetValueOrDefault(id) is not { } crown
            || crown.Status is not (CrownChallengeStatus.Recruitment or CrownChallengeStatus.Unselected))
        {
            return null;
        }

        return new CrownAbility(CrownAbilityMaster.Get(crown.CrownAbilityId) ?? throw new KeyNotFoundException($"The crown ability {crown.CrownAbilityId} has no row in m_crown_ability."));
    }

    /// <summary>The first crown, in the order the rows came, that waits for the player's decision; key 0 and no row when none does.</summary>
    public static KeyValuePair<int, UserCardCrown?> GetUnselectedCrown() =>
        UserDM.UserCardCrownById.FirstOrDefault(pair => pair.Value?.Status == CrownChallengeStatus.Unselected);

    /// <summary>The user card id a crown id names; a coefficient of 0 names card 0.</summary>
    public static int GetUserCardId(int cardCrownId)
    {
        var coefficient = MConstant.CardCrownIdCoefficient;
        return coefficient == 0 ? 0 : cardCrownId / coefficient;
    }

    /// <summary>The step a crown id names; a coefficient of 0 leaves the whole id as the step.</summary>
    public static int GetCrownStep(int cardCrownId)
    {
        var coefficient = MConstant.CardCrownIdCoefficient;
        return coefficient == 0 ? cardCrownId : cardCrownId % coefficient;
    }

    /// <summary>The crown id of a user card's step.</summary>
    /// <exception cref="OverflowException">The id lies past the 32-bit range, where no crown is.</exception>
    public static int ToUserCardCrownId(int userCardId, int step) =>
        CrownId(step, userCardId) ?? throw new OverflowException($"The crown id of step {step} of card {userCardId} lies past the 32-bit range.");

    /// <summary>The crown id of a step on a card, or null past the 32-bit range.</summary>
    private static int? CrownId(int step, int cardId)
    {
        var id = step + ((long)cardId * MConstant.CardCrownIdCoefficient);
        return id is < int.MinValue or > int.MaxValue ? null : (int)id;
    }

    /// <summary>The step and ability of each crown in effect on the card, one per crown setting row that names one, in the rows' order.</summary>
    private static IEnumerable<(int Step, int AbilityId)> Adopted<TCrown>(int cardId, CrownTypeSettingMaster.Row[]? settings, Dictionary<int, TCrown?> crowns, Func<TCrown, (CrownChallengeStatus Status, int AbilityId)> read)
        where TCrown : class
    {
        foreach (var setting in settings ?? [.. CrownTypeSettingMaster.Select(string.Empty)])
        {
            if (CrownId(setting.Step, cardId) is not { } id || crowns.GetValueOrDefault(id) is not { } crown)
            {
                continue;
            }

            var (status, abilityId) = read(crown);
            if (status == CrownChallengeStatus.Recruitment)
            {
                yield return (GetCrownStep(id), abilityId);
            }
        }
    }

    private static int? MaxStep(IEnumerable<(int Step, int AbilityId)> crowns) => crowns.Select(crown => (int?)crown.Step).Max();

    private static CrownStatus Bonus(IEnumerable<(int Step, int AbilityId)> crowns)
    {
        var (ability1, ability2, ability3) = (0, 0, 0);
        foreach (var (_, abilityId) in crowns)
        {
            if (CrownAbilityMaster.Get(abilityId) is not { } ability)
            {
                continue;
            }

            switch (ability.AbilityType)
            {
                case CardAbilityType.Ability1:
                    ability1 += ability.Value;
                    break;
                case CardAbilityType.Ability2:
                    ability2 += ability.Value;
                    break;
                case CardAbilityType.Ability3:
                    ability3 += ability.Value;
                    break;
            }
        }

        return new CrownStatus(ability1, ability2, ability3);
    }

    /// <summary>The part of a card's status its adopted crowns bring.</summary>
    public sealed class CrownStatus(int ability1, int ability2, int ability3)
    {
        public int Ability1 { get; } = ability1;

        public int Ability2 { get; } = ability2;

        public int Ability3 { get; } = ability3;
    }
}
