/*
 * Tells the player how far a level-up raised the card case, working back from the current limit.
 * The player's data must already hold the raised limit when this is constructed.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The player's level rose the card case by a number.</summary>
    public sealed class UserRankUpExtensionInfoCardCase : InfoRecord
    {
        public UserRankUpExtensionInfoCardCase(int cardCaseDiff)
        {
            var limit = UserDM.CardCase;
            // With a limit of 105 and a difference of 5, the second line receives 100 and 105.
            Message = InfoText("ui_View_InfoTrigger_CardCase_line1") + "\n"
                + InfoText("ui_View_InfoTrigger_CardCase_line2", ItemText(MConstant.RankupRewardExtentisonBromideInlineImageTagDicKey), limit - cardCaseDiff, limit);
            RewardUI = Icon(MConstant.RankupRewardExtentisonBromideThumbnailAssetPath);
            NoticeEffects("05120100", "05110500", "05110501");
        }
    }
}
