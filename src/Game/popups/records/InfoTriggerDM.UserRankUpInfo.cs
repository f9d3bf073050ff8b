using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The player's level rose: the levels, the live points before and after with their limits, and the story points given.</summary>
    public sealed class UserRankUpInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The master has no row of one of the two levels.</exception>
        public UserRankUpInfo(long levelDiffAndLivePoint)
        {
            var gained = (int)(levelDiffAndLivePoint / InfoTriggerCoreDM.LevelCoefficient);
            var points = levelDiffAndLivePoint % InfoTriggerCoreDM.LevelCoefficient;
            var before = points % InfoTriggerCoreDM.CurrentLivepointCoefficient;
            var after = points / InfoTriggerCoreDM.CurrentLivepointCoefficient;
            var level = UserDM.Level;
            Message = InfoText(
                "ui_View_InfoTrigger_UserRankUp",
                level - gained,
                level,
                before,
                Required(UserLevelMaster.Get(level - gained), "m_user_level", level - gained).LivePointLimit,
                after,
                Required(UserLevelMaster.Get(level), "m_user_level", level).LivePointLimit,
                gained * MConstant.StoryMainPointPerUserLevelUp,
                MConstant.PositiveStringColor,
                StoryText(MConstant.StoryMainPointInlineImageTagDicKey));
            RewardUI = Icon(MConstant.StoryMainPointThumbnailAssetPath);
            NoticeEffects("05120100", "05110500", "05110501");
        }
    }
}
