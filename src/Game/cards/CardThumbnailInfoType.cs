namespace Tolvane.DM;

/// <summary>Which value a thumbnail shows under its card.</summary>
public enum CardThumbnailInfoType
{
    Level = 1,
    AbilityTotal = 2,
    Ability1 = 3,
    Ability2 = 4,
    Ability3 = 5,
    Acquired = 6,
    LeaderSkill = 7,
    SkillLevel = 8,
    SubSkillLevel = 9,
}
