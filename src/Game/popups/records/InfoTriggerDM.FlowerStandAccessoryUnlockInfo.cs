
/*
 * Fills the popup from the definition of one flower-stand event, which supplies the title in the
 * message and the picture's path. The main and aura effects are fixed, while the event's picture
 * data can replace the UI effect.
 */
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the accessories a flower-stand event unlocked.</summary>
    public sealed class FlowerStandAccessoryUnlockInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No flower-stand event has the id.</exception>
        public FlowerStandAccessoryUnlockInfo(int eventId)
        {
            var definition = FlowerStandEvent(eventId);
            EventId = eventId;
            Message = RecordText("ui_View_InfoTrigger_FlowerStandAccessoryUnlock", definition.AbbreviatedTitle);
            RewardUI = new RewardIcon(definition.AccessoryUnlockEffectPath ?? string.Empty, false);
            MainEffectAssetPath = MainEffect;
            // Without picture data the path passed is null, and OrDefault receives the standard
            // effect as its fallback.
            UIEffectAssetPath = OrDefault(FlowerStandPicture(eventId)?.InfotriggerUIEffectPath, "Effects/Notice/Prefabs/05111500");
            AuraEffectAssetPath = "Effects/Notice/Prefabs/05111501";
        }

        /// <summary>The flower-stand event.</summary>
        public int EventId { get; set; }
    }
}
