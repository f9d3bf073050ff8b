namespace Tolvane.DM.Dbapi;

/// <summary>What a stage of a content board grants.</summary>
public enum ContentType
{
    HomeVoiceMotionSet = 1,
    SideStory = 2,
    CardImage = 3,
    Suit = 4,
    Ability = 5,
    LeaderSkill = 6,
    CardSign = 7,
    SubSkill = 8,
    CardComment = 9,
    AnotherSuit = 10,
}
