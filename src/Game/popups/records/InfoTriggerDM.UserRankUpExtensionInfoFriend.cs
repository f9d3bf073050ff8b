using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The player's level rose the friend limit by a number.</summary>
    public sealed class UserRankUpExtensionInfoFriend : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The master has no row of the player's level.</exception>
        public UserRankUpExtensionInfoFriend(int friendDiff)
        {
            var limit = Required(UserLevelMaster.Get(UserDM.Level), "m_user_level", UserDM.Level).MaxFriendCount;
            Message = InfoText("ui_View_InfoTrigger_Friend_line1") + "\n"
                + InfoText("ui_View_InfoTrigger_Friend_line2", ItemText(MConstant.RankupRewardExtentisonFriendInlineImageTagDicKey), limit - friendDiff, limit);
            RewardUI = Icon(MConstant.RankupRewardExtentisonFriendThumbnailAssetPath);
            NoticeEffects("05120100", "05110500", "05110501");
        }
    }
}
