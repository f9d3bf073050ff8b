using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The stamp card of the stamp login bonus, as its popup draws it.</summary>
public static partial class StampLoginBonusDM
{
    public static string StampEffectPath => "Effects/Home/Prefabs/04110200";

    public static string NextEffectPath => "Effects/Home/Prefabs/04110500";

    public static string BonusLabelAssetPath => "Textures/UI_Global/03_StampCard/ui_stampcard_020";

    /// <summary>Whether the grand card, the grade above the premier one, is open.</summary>
    public static bool IsOpenGrandStampLoginBonus => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.GrandStampLoginBonus);

    /// <summary>The highest grade a card can reach.</summary>
    public static int GetMaxStampGrade => (int)(IsOpenGrandStampLoginBonus ? StampLoginBonusGrade.Grand : StampLoginBonusGrade.Premier);

    /// <summary>The card model of a stamp card; none for none.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A stamped chance step names a reward outside its candidates.</exception>
    public static StampCard? ToStampCard(StampLoginBonusCard? card)
    {
        if (card is null)
        {
            return null;
        }

        var received = card.RecieveInfo ?? [];
        List<int> rewardSteps = [.. received.Keys.Order()];
        List<StampLoginBonusStamp> stamps = [];
        Dictionary<int, ChanceRewardsDetail> details = [];
        foreach (var (step, rewards) in LoginBonusRuns.Of(card.RewardList, reward => reward.Step, reward => reward.RewardItem))
        {
            var isChance = rewards.Count > 1;
            var itemName = isChance ? null : ItemDM.GetItemNameWithUnit(rewards[0], true);
            stamps.Add(new StampLoginBonusStamp(step, GetStampLoginBonusStatus(step, rewardSteps), isChance ? null : ItemDM.ToIItem(rewards[0]), isChance, Description(step, itemName)));
            if (isChance && received.TryGetValue(step, out var index))
            {
                details[step] = new ChanceRewardsDetail(step, index, rewards);
            }
        }

        var grade = (int)card.StampLoginBonusGrade;
        return new StampCard(GetStampLoginBonusBackgroundAssetPath(grade), GetStampLoginBonusLogoAssetPath(grade), stamps, grade, details);
    }

    /// <summary>The status of a step on a card whose steps stamped by this login are <paramref name="rewardSteps"/>, sorted ascending.</summary>
    public static LoginBonusStatus GetStampLoginBonusStatus(int step, IReadOnlyList<int> rewardSteps)
    {
        ArgumentNullException.ThrowIfNull(rewardSteps);
        if (rewardSteps.Count == 0)
        {
            return step == 1 ? LoginBonusStatus.NextReceive : LoginBonusStatus.Unreceived;
        }

        // A step between two stamped ones counts as stamped now: the card only ever moves forward.
        return step < rewardSteps[0] ? LoginBonusStatus.Received
            : step <= rewardSteps[^1] ? LoginBonusStatus.Receive
            : step == rewardSteps[^1] + 1 ? LoginBonusStatus.NextReceive
            : LoginBonusStatus.Unreceived;
    }

    /// <summary>The card's background texture of the grade; the normal card's for an unknown grade.</summary>
    public static string GetStampLoginBonusBackgroundAssetPath(int grade) => (StampLoginBonusGrade)grade switch
    {
        StampLoginBonusGrade.Silver => "Textures/UI/03_StampCard/ui_stampcard_006",
        StampLoginBonusGrade.Gold => "Textures/UI/03_StampCard/ui_stampcard_007",
        StampLoginBonusGrade.Premier => "Textures/UI/03_StampCard/ui_stampcard_008",
        StampLoginBonusGrade.Grand => "Textures/UI/03_StampCard/ui_stampcard_009",
        _ => "Textures/UI/03_StampCard/ui_stampcard_005",
    };

    /// <summary>The card's logo of the grade; the grand card shares the premier logo, an unknown grade takes the normal one.</summary>
    public static string GetStampLoginBonusLogoAssetPath(int grade) => (StampLoginBonusGrade)grade switch
    {
        StampLoginBonusGrade.Silver => "Textures/UI_Global/03_StampCard/ui_stampcard_002",
        StampLoginBonusGrade.Gold => "Textures/UI_Global/03_StampCard/ui_stampcard_003",
        StampLoginBonusGrade.Premier or StampLoginBonusGrade.Grand => "Textures/UI_Global/03_StampCard/ui_stampcard_004",
        _ => "Textures/UI_Global/03_StampCard/ui_stampcard_001",
    };

    /// <summary>The line naming the grade the card leads to; empty at the highest grade.</summary>
    public static string GetNextGradeLabel(int grade) => (StampLoginBonusGrade)grade switch
    {
        StampLoginBonusGrade.Normal => Text("m_stamp_login_bonus_silver_target"),
        StampLoginBonusGrade.Silver => Text("m_stamp_login_bonus_gold_target"),
        StampLoginBonusGrade.Gold => Text("m_stamp_login_bonus_premier_target"),
        StampLoginBonusGrade.Premier when IsOpenGrandStampLoginBonus => Text("m_stamp_login_bonus_grand_target"),
        _ => string.Empty,
    };

    private static string Description(int step, string? itemName) => Text("m_stamp_login_bonus_description", step, itemName);

    private static string Text(string key, params object?[] arguments) => LoginBonusDM.Text(key, arguments);
}
