using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The fields a list's filter and sort read of a user card or a garage entry, which share them.</summary>
internal readonly record struct UserCardFacts(int Id, int CardMasterId, int Level, int SkillLevel, int Grade, long AcquiredAt, int SubSkillLevel)
{
    public static UserCardFacts Of(UserCard card) => new(card.Id, card.CardMasterId, card.Level, card.SkillLevel, card.Grade, card.AcquiredAt, card.SubSkillLevel);

    public static UserCardFacts Of(UserCardGarage card) => new(card.Id, card.CardMasterId, card.Level, card.SkillLevel, card.Grade, card.AcquiredAt, card.SubSkillLevel);
}
