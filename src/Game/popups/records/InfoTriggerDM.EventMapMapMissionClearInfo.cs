/*
 * Builds the popup record of a cleared map mission from a single packed number. The constructor
 * splits it into stage and mission, finds the mission's row in the current map event, gathers the
 * extra condition values and has EventMapDM word the condition for the message.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared map mission; the stored value packs the stage and the mission number.</summary>
    public sealed class EventMapMapMissionClearInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The current map event has no such mission.</exception>
        public EventMapMapMissionClearInfo(int stageNoAndMissionNo)
        {
            // The quotient is the stage and the remainder the mission: with a coefficient of 100,
            // 305 would be stage 3, mission 5. This holds only while mission numbers stay below
            // the coefficient, and the packing side has to use the same one.
            var stageNo = stageNoAndMissionNo / InfoTriggerCoreDM.EventMapStageNoCoefficient;
            var missionNo = stageNoAndMissionNo % InfoTriggerCoreDM.EventMapStageNoCoefficient;
            var eventId = EventMapDM.GetCurrentEventId();
            var filter = string.Format(CultureInfo.InvariantCulture, "WHERE event_map_id = {0} AND stage_no = {1} AND mission_no = {2}", eventId, stageNo, missionNo);
            var row = EventMapMissionMaster.Select(filter).FirstOrDefault()
                ?? throw new KeyNotFoundException($"m_event_map_mission has no row of event {eventId}, stage {stageNo}, mission {missionNo}.");
            // A mission without a condition group passes null, while a group that has no rows
            // passes an empty list.
            List<int>? conditions = row.ConditionGroupId is { } groupId
                ? [.. EventMapMissionClearConditionMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE group_id = {0}", groupId)).Select(condition => condition.Value)]
                : null;
            Message = RecordText("ui_View_InfoTrigger_EventMapMapMission_Clear_1", stageNo, EventMapDM.GetMapMissionConditionText(row.MissionType, row.Condition, conditions));
            RewardUI = new RewardIcon("Textures/Item/Thumbnail/thumb_item_257", false);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = "Effects/Event/Prefabs/16110300";
            AuraEffectAssetPath = RewardAuraEffect;
        }
    }
}
