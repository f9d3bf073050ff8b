/*
 * Turns the achievement stages reached in a live into stage lists per track and two ready-to-show
 * reward messages. GetLiveAchievementResult hands the stored result to From, which finds the
 * reward row of each stage and splits the rows by whether the result holds an expiration for the
 * row's item. Message then formats each half, and the record only keeps the outcome. Because the
 * split goes by item and not by stage, rows for the same item end up in the same message.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The live achievements this live reached and the two gift messages of their rewards.</summary>
    public sealed class LiveAchievementResult
    {
        /// <summary>The stages reached per track and the two gift messages; a track without a list reached nothing.</summary>
        internal LiveAchievementResult(
            List<LiveAchievementStage>? achievedScoreStages,
            List<LiveAchievementStage>? achievedComboStages,
            List<LiveAchievementStage>? achievedClearStages,
            string? presentGiftMessage,
            string? directGiftMessage)
        {
            AchievedScoreStages = achievedScoreStages;
            AchievedComboStages = achievedComboStages;
            AchievedClearStages = achievedClearStages;
            PresentGiftMessage = presentGiftMessage;
            DirectGiftMessage = directGiftMessage;
        }

        public List<LiveAchievementStage>? AchievedScoreStages { get; }

        public List<LiveAchievementStage>? AchievedComboStages { get; }

        public List<LiveAchievementStage>? AchievedClearStages { get; }

        /// <summary>The rewards sent to the present box; none without any.</summary>
        public string? PresentGiftMessage { get; }

        /// <summary>The rewards granted directly with an expiry; none without any.</summary>
        public string? DirectGiftMessage { get; }

        /// <summary>
        /// Tests for empty as well as null, because Text turns a missing locale text into an empty
        /// string.
        /// </summary>
        public bool HasPresentGiftMessage => !string.IsNullOrEmpty(PresentGiftMessage);

        public bool HasDirectGiftMessage => !string.IsNullOrEmpty(DirectGiftMessage);

        /// <summary>
        /// A null list compares as false here, so a track without a list and a track with an empty
        /// list read the same.
        /// </summary>
        public bool HasNewAchieved => AchievedScoreStages?.Count > 0 || AchievedComboStages?.Count > 0 || AchievedClearStages?.Count > 0;

        /// <exception cref="InvalidOperationException">An achieved stage has no reward row.</exception>
        internal static LiveAchievementResult From(LiveResultState result)
        {
            // A missing difficulty row and a row without a reward id end the same way: nothing is
            // reported, even if the result lists achieved stages.
            if (LiveDifficultyMaster.Get(result.LiveId, result.LiveDifficulty)?.AchievementRewardId is not { } rewardId)
            {
                return new LiveAchievementResult(null, null, null, null, null);
            }

            var achieved = result.AchievedLiveAchievements;
            // ToList runs the lookups here, so a missing reward row throws before a message is
            // built.
            var rows = achieved.Select(stage => LiveAchievementRewardMaster.Get(rewardId, stage.AchievementType, stage.AchievementStage)
                ?? throw new InvalidOperationException($"The table m_live_achievement_reward has no row for {rewardId}, {stage.AchievementType}, {stage.AchievementStage}.")).ToList();
            // The key is true for a row with an expiration. A lookup gives an empty sequence for
            // an absent key, so a half without rows reaches Message as an empty list and becomes
            // null.
            var direct = rows.ToLookup(row => Expiration(result, row) is not null);
            return new LiveAchievementResult(
                Stages(achieved, LiveAchievementType.Score),
                Stages(achieved, LiveAchievementType.Combo),
                Stages(achieved, LiveAchievementType.Clear),
                Message([.. direct[false]], "live_achievemet_message", "live_achievement_present_box", _ => []),
                Message([.. direct[true]], "live_achievemet_message_2", "live_achievement_direct_gift",
                    row => [WendrelDM.TimeDM.ToLocalDateTimeString(Expiration(result, row)!.ExpiredAt)]));
        }

        private static List<LiveAchievementStage> Stages(List<LiveAchievementTypeStage> achieved, LiveAchievementType type) =>
            [.. achieved.Where(stage => stage.AchievementType == type).Select(stage => stage.AchievementStage)];

        /// <summary>
        /// Matches on item type and id only; grade and amount play no part, and the first matching
        /// entry wins.
        /// </summary>
        private static ItemExpiration? Expiration(LiveResultState result, LiveAchievementRewardMaster.Row row) =>
            result.ItemExpirations.FirstOrDefault(entry => entry.ItemType == row.ItemType && entry.ItemId == row.ItemId);

        // One line per item, amounts summed, in the order the items first appear.
        private static string? Message(List<LiveAchievementRewardMaster.Row> rows, string template, string closing, Func<LiveAchievementRewardMaster.Row, object?[]> extra)
        {
            if (rows.Count == 0)
            {
                return null;
            }

            // Two rows of one item with amounts 50 and 100 become one line showing 150. Grade is
            // not part of the key, so the first row's grade stands for the group. Taking the
            // expiry from the first row loses nothing, since Expiration depends only on the two
            // key fields.
            var lines = rows.GroupBy(row => (row.ItemType, row.ItemId)).Select(group =>
            {
                var first = group.First();
                var item = ItemDM.ToIItem(first.ItemType, first.ItemId, first.ItemGrade, group.Sum(row => row.ItemAmount));
                var tag = item is IInlineImage inline ? inline.InlineImageTag : string.Empty;
                return Text(template, [tag, item.Name, item.Amount, ItemDM.GetItemUnit(first.ItemType, first.ItemId), .. extra(first)]);
            });
            // Lines are joined without a separator, so a break between them has to come from the
            // locale texts themselves.
            return string.Concat(lines) + Text(closing);
        }
    }

    public static LiveAchievementResult GetLiveAchievementResult() => LiveAchievementResult.From(Result);

    public static string GetLiveAchievementDialogTitle() => Text("ui_View_LivePrepare_LiveAchievementDialogItem_1");

    public static string GetLiveAchievementPresentGiftTitle() => Text("ui_View_LivePrepare_LiveAchievementDialogItem_2");

    public static string GetLiveAchievementDirectGiftTitle() => Text("ui_View_LivePrepare_LiveAchievementDialogItem_3");
}
