/*
 * Builds the popup record for the marathon mission the player has cleared. The constructor takes
 * the current mission id from the player's marathon row, finds that mission in the running
 * marathon and has MissionText word it by type. The reward then decides the rest: event points get
 * a text and icon of their own, other items a name and picture. A missing row, reward or needed
 * condition throws, so no half-filled record is made.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the marathon mission the player cleared: the mission by its type and its reward.</summary>
    public sealed class EventMarathonMissionClearInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The player has no marathon row of the event, or the marathon lacks the current mission.</exception>
        /// <exception cref="InvalidDataException">A mission whose text needs its condition has none, or names no known rank.</exception>
        public EventMarathonMissionClearInfo(int eventMarathonId)
        {
            var user = UserMarathon(eventMarathonId);
            // The mission is looked up by the player's CurrentMissionId, so the record has to be
            // built while that id still names the cleared mission.
            var mission = First(CurrentMarathon.MissionList, mission => mission.Id == user.CurrentMissionId, "The marathon mission list", $"the current mission of event {eventMarathonId}");
            var item = mission.Item ?? throw new KeyNotFoundException($"The marathon mission {mission.Id} holds no reward.");
            var missionText = MissionText(mission);
            // Event points use one fixed icon and a text that takes just the mission and the
            // amount, so no item name is looked up.
            if (item.ItemType == ItemType.EventMarathonPoint)
            {
                Message = RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_7", missionText, item.Amount);
                RewardUI = new RewardIcon(MConstant.EventMarathonPointThumbnailAssetPath, false);
            }
            else
            {
                // The outer text has places for name, amount and unit. A card fills all three. For
                // another item the inner text already joins the image tag and the amount, say 50,
                // so amount is null and unit empty to keep the 50 from appearing twice. The cast
                // to int? lets both branches share one tuple type.
                var (name, amount, unit) = item.ItemType == ItemType.Card
                    ? (CardName(item.ItemId), (int?)item.Amount, ItemDM.GetItemUnit(ItemType.Card, null))
                    : (RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_8", ItemView(item.ItemType, item.ItemId, item.Grade, item.Amount).InlineImageTag, item.Amount), null, string.Empty);
                Message = RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_5", missionText, name, amount, unit);
                RewardUI = RewardPicture(item);
            }

            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }

        /// <summary>
        /// Full combo and just perfect missions need only their count, so they work without a
        /// condition; score rank and the types left to the default arm read it and throw when it is
        /// null.
        /// </summary>
        private static string? MissionText(LiveEventMarathonMission mission) => mission.MissionType switch
        {
            EventMarathonMissionType.ScoreRank => RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_1", RankName(mission), mission.Count),
            EventMarathonMissionType.FullCombo => RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_2", mission.Count),
            EventMarathonMissionType.JustPerfect => RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_3", mission.Count),
            _ => RecordText("ui_View_InfoTrigger_EventMarathon_MissionInfo_4", Condition(mission), mission.Count),
        };

        private static string? RankName(LiveEventMarathonMission mission)
        {
            // A cast from int to an enum accepts any number, so the rank is checked with IsDefined
            // before its label is asked for.
            var rank = (LiveScoreRank)Condition(mission);
            return Enum.IsDefined(rank) ? FeatureProviders.RankLabel(rank) : throw new InvalidDataException($"The marathon mission {mission.Id} names the unknown rank {(int)rank}.");
        }

        /// <summary>
        /// Called only for the mission types whose text shows the condition, so a null elsewhere
        /// does no harm.
        /// </summary>
        private static int Condition(LiveEventMarathonMission mission) =>
            mission.Condition ?? throw new InvalidDataException($"The marathon mission {mission.Id} of type {mission.MissionType} has no condition.");
    }
}
