using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup that announces new extra missions; it shows a fixed icon whatever was released.</summary>
    public sealed class ReleaseExtraMissionInfo : InfoRecord
    {
        public ReleaseExtraMissionInfo()
        {
            Message = RecordText("ui_View_InfoTrigger_ReleaseExtraMission_Message");
            RewardUI = new RewardIcon("Textures/Item/Thumbnail/thumb_item_332", false);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
