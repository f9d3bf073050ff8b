using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The stamp card of the stamp login bonus, as its popup draws it.</summary>
public static partial class StampLoginBonusDM
{
    /// <summary>The card model of a stamp card; none for none. Rewards become stamps in list order, null entries left out.</summary>
    public static StampCard? ToStampCard(StampLoginBonusCard? card)
    {
        if (card is null)
        {
            return null;
        }

        var grade = (int)card.StampLoginBonusGrade;
        List<StampLoginBonusStamp> stamps = [.. (card.RewardList ?? []).OfType<StampLoginBonusReward>()
            .Select(reward => new StampLoginBonusStamp(reward.Step, reward.RewardItem is { } item ? ItemDM.ToIItem(item) : null))];
        return new StampCard(GetStampLoginBonusBackgroundAssetPath(grade), stamps, grade);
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
}
