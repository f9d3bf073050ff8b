using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>
    /// The coins, and for side stories the love, that first reads of stories paid; every value is taken to be of the
    /// first one's story type.
    /// </summary>
    public sealed class StoryFirstReadRewardInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The first value's story type is not main, side or event, or a side story is missing.</exception>
        public StoryFirstReadRewardInfo(IReadOnlyList<int> values)
        {
            ArgumentNullException.ThrowIfNull(values);
            var coefficient = InfoTriggerCoreDM.StoryTypeCoefficient;
            var type = (StoryType)(values.Count == 0 ? 0 : values[0] / coefficient);
            var love = string.Empty;
            var (title, coins) = type switch
            {
                StoryType.Event => (InfoText("ui_View_InfoTrigger_StoryEvent"), MConstant.StoryEventRewardSnsCoin * values.Count),
                StoryType.Side => (InfoText("ui_View_InfoTrigger_StorySide"), MConstant.StorySideRewardSnsCoin * values.Count),
                StoryType.Main => (InfoText("ui_View_InfoTrigger_StoryMain"), MConstant.StoryMainRewardSnsCoin * values.Count),
                _ => throw new InvalidOperationException("Invalid Story Type: " + type),
            };
            if (type == StoryType.Side)
            {
                love = SideLove(values, coefficient);
            }

            Message = InfoText("ui_View_InfoTrigger_StoryFirstReadReward", title, love, ItemText(MConstant.SnsCoinInlineImageTagDicKey), ItemText("item_name_sns_coin"), coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
            RewardUI = Icon(MConstant.SnsCoinThumbnailAssetPath);
            NoticeEffects("05120100", "05110300", "05110301");
        }

        /// <summary>The love the side stories gave, named by the last one's idol; a value of another story type adds none.</summary>
        private static string SideLove(IReadOnlyList<int> values, int coefficient)
        {
            var sum = 0;
            var idolName = string.Empty;
            foreach (var value in values)
            {
                if (value / coefficient != (int)StoryType.Side)
                {
                    TnLogger.Warn("A first read of another story type among side stories adds no love: " + value);
                    continue;
                }

                var id = value % coefficient;
                var story = Required(StorySideMaster.Select("WHERE id = ?", id).FirstOrDefault(), "m_story_side", id);
                sum += story.IdolLove;
                idolName = IdolRow(CardRow(story.CardId).IdolId).Name ?? string.Empty;
            }

            return InfoText("ui_View_InfoTrigger_LoveReward", idolName, sum);
        }
    }
}
