using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>The lesson benchmarks' player: 1,000 copies (or as many as asked) over the sample's kinds at level 1, every kind's sub skill open, the sample's experience items held.</summary>
internal static class LessonModel
{
    public const int Cards = 1000;

    /// <summary>After every sample card is released, so every rare or better copy may be spent.</summary>
    public const long Now = 1_750_000_000;

    public static Wire.UserModel Build(int cards = Cards)
    {
        var kinds = CardMaster.Select(string.Empty).Select(card => card.Id).ToList();
        return new Wire.UserModel
        {
            UserStatus = new Wire.UserStatus(),
            UserCardById = Enumerable.Range(1, cards).ToDictionary(id => id, id => (Wire.UserCard?)new Wire.UserCard
            {
                Id = id,
                CardMasterId = kinds[(id - 1) % kinds.Count],
                Level = 1,
                Grade = 1 + (id % 2),
                Exp = id % 7 * 10,
                SkillLevel = 1,
                AcquiredAt = id,
                CurrentCardImageStep = CardImageStep.Step1,
            }),
            UserCardUniqueByCardId = kinds.ToDictionary(id => id, id => (Wire.UserCardUnique?)new Wire.UserCardUnique { CardMasterId = id, HasSubSkill = true }),
            UserCardExpItemById = CardExpItemMaster.Select(string.Empty).ToDictionary(row => row.Id, row => (Wire.UserCardExpItem?)new Wire.UserCardExpItem { CardExpItemId = row.Id, Amount = 99 }),
        };
    }
}
