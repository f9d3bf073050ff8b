using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The fields the card lists, statuses and thumbnails read of a user card or a garage entry, which share them.</summary>
internal readonly record struct UserCardFacts(int Id, int CardMasterId, int Level, int SkillLevel, int Grade, long AcquiredAt, int SubSkillLevel, bool IsLock, CardImageStep CurrentCardImageStep)
{
    public static UserCardFacts Of(UserCard card) => new(card.Id, card.CardMasterId, card.Level, card.SkillLevel, card.Grade, card.AcquiredAt, card.SubSkillLevel, card.IsLock, card.CurrentCardImageStep);

    public static UserCardFacts Of(UserCardGarage card) => new(card.Id, card.CardMasterId, card.Level, card.SkillLevel, card.Grade, card.AcquiredAt, card.SubSkillLevel, card.IsLock, card.CurrentCardImageStep);
}
