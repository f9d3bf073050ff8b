namespace Tolvane.DM.Dbapi;

/// <summary>The tab of an idol's voice list; combination entries are two-idol entries.</summary>
public enum IdolVoiceListCategory
{
    LoveLevelStage = 1,
    Friendship = 2,
    Combination = 3,
    Limited = 4,
}
