using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The crown challenge: which cards may be challenged, what a challenge costs and shows, the five crown requests and
/// the roulette a drawn bonus starts. It keeps no state: the user model and the master tables are read at each call.
/// </summary>
public static partial class CrownChallengeDM
{
    /// <summary>Whether the crown challenge easing feature is open now.</summary>
    public static bool IsOpenCrownChallengeEasing() => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CrownChallengeEasing);

    /// <summary>Whether the card may be challenged: never a normal card; with the easing open, Silver's grade and level; otherwise only fully trained.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or a rarity row is missing.</exception>
    public static bool IsChallengeTargetCard(int userCardId)
    {
        var (card, master) = Card(userCardId);
        if (master.Rarity == CardRarity.Normal)
        {
            return false;
        }

        if (IsOpenCrownChallengeEasing())
        {
            return IsChallengeTargetCardGradeAndLevel(userCardId, CrownType.Silver);
        }

        var maxGrade = (CardRaritySettingMaster.Get(master.Rarity) ?? throw new KeyNotFoundException($"The rarity {master.Rarity} has no row in m_card_rarity_setting.")).MaxGrade;
        return card.Grade >= maxGrade && card.Level >= CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade);
    }

    /// <summary>Whether the card has the grade the crown asks and the top level of its rarity at that grade.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind, the crown's setting or the level cap is missing.</exception>
    public static bool IsChallengeTargetCardGradeAndLevel(int userCardId, CrownType crownType)
    {
        var (card, master) = Card(userCardId);
        var grade = Setting(crownType).ChallengeableCardGrade;
        return card.Grade >= grade && card.Level >= CompoundLessonDM.GetMaxLevel(master.Rarity, grade);
    }

    /// <summary>The cards that may be challenged, filtered and sorted by the query.</summary>
    public static List<int> GetBaseCardsIDs(FilterSorterQuery query) =>
        [.. UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys.Where(IsChallengeTargetCard).ToList(), query)];

    public static string GetCardSelectEmptyMessage() =>
        CompoundLessonDM.Text(IsOpenCrownChallengeEasing() ? "ui_View_Card_CrownChallengeCardSelectEmpty_v2" : "ui_View_Card_CrownChallengeCardSelectEmpty_v1");

    /// <summary>Whether the level-up screen stacks the crown guide: the card may be challenged and holds no crown yet.</summary>
    public static bool IsDisplayCrownChallengeTutorialDialog(int userCardId) => IsChallengeTargetCard(userCardId) && GetMaxCrownStep(userCardId) is null;

    /// <summary>The highest step of the card's held crowns; null when it holds none.</summary>
    public static int? GetMaxCrownStep(int userCardId) => CrownDM.GetMaxCrownStep(userCardId);

    /// <summary>The card's bonus of the crown type, held or waiting for the decision; null otherwise.</summary>
    public static CrownAbility? GetCrownAbility(int userCardId, CrownType crownType) => CrownDM.GetCrownAbility(userCardId, crownType);

    /// <summary>The crown to challenge after the step: Silver for none, then Gold, Premier, and none after Premier.</summary>
    /// <exception cref="ArgumentException">No crown type has the step, or it is none of the three.</exception>
    public static CrownType? StepToChallengeCrownType(int? step)
    {
        if (step is null or 0)
        {
            return CrownType.Silver;
        }

        var type = CrownTypeSettingMaster.Select(string.Empty).FirstOrDefault(row => row.Step == step)?.CrownType;
        return type switch
        {
            CrownType.Silver => CrownType.Gold,
            CrownType.Gold => CrownType.Premier,
            CrownType.Premier => null,
            _ => throw new ArgumentException($"The crown step {step} names no crown to follow.", nameof(step)),
        };
    }

    public static string GetCrownCompleteMessage() => CompoundLessonDM.Text("ui_View_Card_CrownChallengeComplete");

    public static string GetHoldingAmountMessage(int amount) => CompoundLessonDM.Text("ui_View_Card_CrownChallengeRequiredItemHoldingAmount", amount);

    public static SoundCueInfo GetRouletteStartSoundCue() => SoundDM.GetCueInfo(SoundEvent.CrownChallengeRouletteStart);

    public static SoundCueInfo GetRouletteAnimationSoundCue() => SoundDM.GetCueInfo(SoundEvent.StampCardRouletteAnimation);

    public static SoundCueInfo GetRouletteTapSoundCue() => SoundDM.GetCueInfo(SoundEvent.CommonDecision);

    /// <exception cref="NotImplementedException">The type is none of the three crowns.</exception>
    public static SoundCueInfo GetRouletteResultSoundCue(CrownType crownType) => SoundDM.GetCueInfo(crownType switch
    {
        CrownType.Silver => SoundEvent.CrownChallengeRouletteResultSilver,
        CrownType.Gold => SoundEvent.CrownChallengeRouletteResultGold,
        CrownType.Premier => SoundEvent.CrownChallengeRouletteResultPremier,
        _ => throw new NotImplementedException($"No roulette result sound for crown type {crownType}."),
    });

    /// <summary>The user card whose drawn crown bonus waits for the player's decision, or null when none does.</summary>
    public static int? GetUnselectedCrownUserCardId() =>
        CrownDM.GetUnselectedCrown() is { Value: not null } pending ? CrownDM.GetUserCardId(pending.Key) : null;

    private static (Wendrel.Structure.UserCard Card, CardMaster.Row Master) Card(int userCardId)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return (card, CardStatusDM.Card(card.CardMasterId));
    }

    private static CrownTypeSettingMaster.Row Setting(CrownType crownType) =>
        CrownTypeSettingMaster.Get(crownType) ?? throw new KeyNotFoundException($"The crown type {crownType} has no row in m_crown_type_setting.");
}
