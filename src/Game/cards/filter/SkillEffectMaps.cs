/*
 * Turns a skill's effect type into the number of the filter choice it falls under, with one lookup
 * each for leader, follower and sub skills. Each method lists its effect and choice pairs in a
 * fixed order, cuts the list short for the garage where that applies, and hands it to Map. The
 * choices are stored as plain ints so that the three share one dictionary type, so a value has
 * meaning only against the enum of the method that built it.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The skill effects each skill filter choice answers, built anew on every call. The garage's maps stop before the
/// group and all-member effects, which a garage card cannot bring to a live.
/// </summary>
internal static class SkillEffectMaps
{
    /// <summary>
    /// Counts flattened entries, not triples: the first four triples of three effects each, 4 × 3 =
    /// 12. It must change together with the order or number of the leading triples.
    /// </summary>
    private const int GarageLeaderEffects = 12;
    /// <summary>
    /// Covers the entries up to HpLowBonus, so the two group-only full-combo effects at the end are
    /// cut. A new entry placed before them needs this count raised, or HpLowBonus drops out of the
    /// garage's map.
    /// </summary>
    private const int GarageSubEffects = 8;

    public static Dictionary<SkillEffectType, int> Leader(bool garage)
    {
        (SkillEffectType Ability1, SkillEffectType Ability2, SkillEffectType Ability3)[] triples =
        [
            (SkillEffectType.Ability1Bonus, SkillEffectType.Ability2Bonus, SkillEffectType.Ability3Bonus),
            (SkillEffectType.Attribute1Ability1Bonus, SkillEffectType.Attribute1Ability2Bonus, SkillEffectType.Attribute1Ability3Bonus),
            (SkillEffectType.Attribute2Ability1Bonus, SkillEffectType.Attribute2Ability2Bonus, SkillEffectType.Attribute2Ability3Bonus),
            (SkillEffectType.Attribute3Ability1Bonus, SkillEffectType.Attribute3Ability2Bonus, SkillEffectType.Attribute3Ability3Bonus),
            (SkillEffectType.Group1Ability1Bonus, SkillEffectType.Group1Ability2Bonus, SkillEffectType.Group1Ability3Bonus),
            (SkillEffectType.Group2Ability1Bonus, SkillEffectType.Group2Ability2Bonus, SkillEffectType.Group2Ability3Bonus),
            (SkillEffectType.AllMemberAbility1Bonus, SkillEffectType.AllMemberAbility2Bonus, SkillEffectType.AllMemberAbility3Bonus),
        ];
        // Flattening keeps triple order, so entries 1 to 3 come from the first triple and entry 13
        // is Group1Ability1Bonus, the first one the garage leaves out.
        var entries = triples.SelectMany(triple => new[]
        {
            (triple.Ability1, (int)LeaderSkillFilterCond.Ability1),
            (triple.Ability2, (int)LeaderSkillFilterCond.Ability2),
            (triple.Ability3, (int)LeaderSkillFilterCond.Ability3),
        });
        return Map(garage ? entries.Take(GarageLeaderEffects) : entries);
    }

    public static Dictionary<SkillEffectType, int> Follower() => Map(
    [
        (SkillEffectType.CutInBonus, (int)FollowerSkillFilterCond.CutIn),
        (SkillEffectType.JustPerfectBonus, (int)FollowerSkillFilterCond.JustPerfect),
        (SkillEffectType.ScoreUpNote, (int)FollowerSkillFilterCond.ScoreUpNote),
        (SkillEffectType.RecoveryNote, (int)FollowerSkillFilterCond.RecoveryNote),
        (SkillEffectType.PoorToGreat, (int)FollowerSkillFilterCond.PoorToGreat),
        (SkillEffectType.PoorToPerfect, (int)FollowerSkillFilterCond.PoorToPerfect),
    ]);

    public static Dictionary<SkillEffectType, int> Sub(bool garage)
    {
        (SkillEffectType, int)[] entries =
        [
            (SkillEffectType.Ability1MatchingBonusRateBonus, (int)SubSkillFilterCond.AbilityMatching),
            (SkillEffectType.Ability2MatchingBonusRateBonus, (int)SubSkillFilterCond.AbilityMatching),
            (SkillEffectType.Ability3MatchingBonusRateBonus, (int)SubSkillFilterCond.AbilityMatching),
            (SkillEffectType.IdolMatchingBonusRateBonus, (int)SubSkillFilterCond.IdolMatching),
            (SkillEffectType.FullComboBonus, (int)SubSkillFilterCond.FullCombo),
            (SkillEffectType.HpHighBonus, (int)SubSkillFilterCond.HpHigh),
            (SkillEffectType.HpMiddleBonus, (int)SubSkillFilterCond.HpMiddle),
            (SkillEffectType.HpLowBonus, (int)SubSkillFilterCond.HpLow),
            (SkillEffectType.Group1OnlyFullComboBonus, (int)SubSkillFilterCond.FullCombo),
            (SkillEffectType.Group2OnlyFullComboBonus, (int)SubSkillFilterCond.FullCombo),
        ];
        return Map(garage ? entries.Take(GarageSubEffects) : entries);
    }

    /// <summary>
    /// Several effects may share one choice, but an effect listed twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<SkillEffectType, int> Map(IEnumerable<(SkillEffectType Effect, int Choice)> entries) =>
        entries.ToDictionary(entry => entry.Effect, entry => entry.Choice);
}
