/*
 * Numbers campaign bonuses from 1; LiveCampaignBonusTypeSettingMaster looks up labels by that
 * number.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveCampaignBonusType
{
    ContentUnlockItemChance = 1,
    CardExpItemChance = 2,
    MedalChance = 3,
    LoveBonus = 4,
    CollectItemLiveBonus = 5,
    IdolBirthday = 6,
}
