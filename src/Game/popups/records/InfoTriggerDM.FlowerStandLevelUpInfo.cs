/*
 * Splits the packed value into event and step, then words the message by whether that step is the
 * event's highest. The picture and UI effect start from defaults, which the event's picture data
 * may override afterwards.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a raised flower stand; the stored value packs the event id and the step reached.</summary>
    public sealed class FlowerStandLevelUpInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No flower-stand event has the id, or the event has no steps.</exception>
        public FlowerStandLevelUpInfo(int eventIdAndStep)
        {
            // Quotient is the event, remainder the step: were the coefficient 1000, 12003 would
            // mean event 12, step 3. A step must stay below the coefficient, or it would spill
            // into the event id.
            var eventId = eventIdAndStep / InfoTriggerCoreDM.FlowerStandEventIdCoefficient;
            var step = eventIdAndStep % InfoTriggerCoreDM.FlowerStandEventIdCoefficient;
            var definition = FlowerStandEvent(eventId);
            // The cast to a nullable int makes Max return null for no rows instead of throwing, so
            // the exception below can name the event.
            var highest = EventFlowerStandStepMaster.Select("WHERE event_id = ?", eventId).Select(row => (int?)row.FlowerStep).Max()
                ?? throw new KeyNotFoundException($"m_event_flower_stand_step has no row of event {eventId}.");
            EventId = eventId;
            Message = step == highest
                ? RecordText("ui_View_InfoTrigger_FlowerStandLevelUp_Max", definition.AbbreviatedTitle)
                : RecordText("ui_View_InfoTrigger_FlowerStandLevelUp", definition.AbbreviatedTitle, step);
            RewardUI = RewardPicture(ItemType.Collect, definition.CollectItemId, null, 1);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = "Effects/Notice/Prefabs/05111400";
            AuraEffectAssetPath = "Effects/Notice/Prefabs/05111401";
            // This must follow the defaults above, because an empty image path keeps the collect
            // item's picture.
            if (FlowerStandPicture(eventId) is { } picture)
            {
                if (!string.IsNullOrEmpty(picture.InfotriggerImagePath))
                {
                    RewardUI = new RewardIcon(picture.InfotriggerImagePath, false);
                }

                UIEffectAssetPath = OrDefault(picture.InfotriggerUIEffectPath, UIEffectAssetPath);
            }
        }

        /// <summary>The flower-stand event.</summary>
        public int EventId { get; set; }
    }
}
