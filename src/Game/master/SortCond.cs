namespace Tolvane.DM.Dbapi;

/// <summary>The sort keys of a sort dialog.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum SortCond
{
    Id = 1,
    AbilityTotal = 2,
    Ability1 = 3,
    Ability2 = 4,
    Ability3 = 5,
    Acquired = 6,
    Level = 7,
    Rarity = 8,
    Grade = 9,
    SkillLevel = 10,
    SubSkillLevel = 11,
    SkillEffect = 12,
    ContentFlowStage = 13,
    Idol = 14,
    AddShop = 15,
    SaleStart = 16,
    LiveDefault = 17,
    LiveLevel = 18,
    Release = 19,
    BackgroundDefault = 20,
}
