namespace Tolvane.DM.Dbapi;

/// <summary>Where the pending values of an info-trigger kind are kept.</summary>
public enum InfoTriggerSaveTable
{
    Local = 1,
    UserInfoTrigger = 2,
    UserIdolValentineGift = 3,
    UserInfoTriggerStampLoginBonus = 4,
    UserInfoTriggerHappyBoxLoginBonus = 5,
    UserInfoTriggerSpecialLoginBonus = 6,
    UserInfoTriggerComebackLoginBonus = 7,
    UserInfoTriggerLoveLevelStageUp = 8,
}
