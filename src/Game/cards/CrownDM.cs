using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The crowns a user card or a garage entry wears, by the crown ids its steps make.</summary>
public static class CrownDM
{
    /// <summary>The highest step among the card's adopted crowns, or null when it has none; without setting rows given they are read here.</summary>
    public static int? GetMaxCrownStep(int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        MaxStep(AdoptedCrowns(userCardId, crownTypeSettingMasters, UserDM.UserCardCrownById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The highest step among the garage entry's adopted crowns, or null when it has none.</summary>
    public static int? GetGarageMaxCrownStep(int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters = null) =>
        MaxStep(AdoptedCrowns(userCardGarageId, crownTypeSettingMasters, UserDM.UserCardCrownGarageById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The bonus the card's adopted crowns add to each of its three abilities.</summary>
    internal static (int Ability1, int Ability2, int Ability3) GetCrownBonus(int userCardId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters) =>
        Bonus(AdoptedCrowns(userCardId, crownTypeSettingMasters, UserDM.UserCardCrownById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The bonus the garage entry's adopted crowns add to each of its three abilities.</summary>
    internal static (int Ability1, int Ability2, int Ability3) GetGarageCrownBonus(int userCardGarageId, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters) =>
        Bonus(AdoptedCrowns(userCardGarageId, crownTypeSettingMasters, UserDM.UserCardCrownGarageById, crown => (crown.Status, crown.CrownAbilityId)));

    /// <summary>The step and ability of each crown in effect on the card, one per crown setting row that names one.</summary>
    /// <remarks>
    /// The crown id is worked out in 64 bits: an id past the 32-bit range names no crown instead of wrapping onto
    /// another card's.
    /// </remarks>
    private static IEnumerable<(int Step, int AbilityId)> AdoptedCrowns<TCrown>(int cardId, CrownTypeSettingMaster.Row[]? settings, Dictionary<int, TCrown?> crowns, Func<TCrown, (CrownChallengeStatus Status, int AbilityId)> read)
        where TCrown : class
    {
        var coefficient = MConstant.CardCrownIdCoefficient;
        foreach (var setting in settings ?? [.. CrownTypeSettingMaster.Select(string.Empty)])
        {
            var crownId = setting.Step + ((long)cardId * coefficient);
            if (crownId is < int.MinValue or > int.MaxValue || crowns.GetValueOrDefault((int)crownId) is not { } crown)
            {
                continue;
            }

            var (status, abilityId) = read(crown);
            if (status == CrownChallengeStatus.Recruitment)
            {
                yield return (StepOf((int)crownId, coefficient), abilityId);
            }
        }
    }

    /// <summary>The step part of a crown id; a coefficient of 0 leaves the whole id as the step.</summary>
    private static int StepOf(int crownId, int coefficient) => coefficient == 0 ? crownId : crownId % coefficient;

    private static int? MaxStep(IEnumerable<(int Step, int AbilityId)> crowns) => crowns.Select(crown => (int?)crown.Step).Max();

    private static (int, int, int) Bonus(IEnumerable<(int Step, int AbilityId)> crowns)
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

        return (ability1, ability2, ability3);
    }
}
