using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the bonus for the life left at a map live's end.</summary>
    public sealed class EventMapRemainingLifeBonusInfo : InfoRecord
    {
        public EventMapRemainingLifeBonusInfo(int value)
        {
            Message = RecordText("ui_View_InfoTrigger_EventMapRemainingLifeBonus_1", value);
            RewardUI = new RewardIcon(MConstant.EventMapPointDefaultThumbnailAssetPath, false);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = "Effects/Event/Prefabs/16110400";
            AuraEffectAssetPath = RewardAuraEffect;
        }
    }
}
