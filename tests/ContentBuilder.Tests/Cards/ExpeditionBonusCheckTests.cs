/*
 * Feeds hand-built card and bonus tables, then the sample master, to ExpeditionBonusCheck.Check,
 * which throws on a bad bonus and returns normally otherwise.
 */
using ContentBuilder.Master;

namespace ContentBuilder.Tests.Cards;

/// <summary>The bonus-card dialog groups cards by the four rarities, so the builder refuses a bonus card it could not list.</summary>
public sealed class ExpeditionBonusCheckTests
{
    public static TheoryData<int, int, string> Refused => new()
    {
        { 200001, 10, "200001 has no row in m_card" },
        { 100001, 50, "100001 has the rarity 50" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABonusCardWithoutARowOrOutsideTheFourRaritiesIsRefused(int bonusCard, int rarity, string named)
    {
        // The bonus without a card comes first, so the check has to pass over a null card id and
        // still reach the bad one. Card 100001 is in the table in both cases: bonus 200001 finds
        // no row, while bonus 100001 finds one with rarity 50.
        MasterTable[] tables = [Card(100001, rarity), Bonus(null), Bonus(bonusCard)];

        var error = Assert.Throws<InvalidOperationException>(() => ExpeditionBonusCheck.Check(tables));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void IdolBonusesAndCardsOfTheFourRaritiesAreKept()
    {
        // There is no assertion because a refusal would throw.
        ExpeditionBonusCheck.Check([Card(100001, 40), Bonus(null), Bonus(100001)]);
        ExpeditionBonusCheck.Check(MasterContent.Sample().Tables);
    }

    private static MasterTable Card(int id, int rarity) => new("m_card", CardSchema.Card, [[id, 1, null, null, null, null, rarity, 1, "card", null, true, 1, null, 1, null, 0]]);

    private static MasterTable Bonus(int? cardId) => new("m_event_expedition_bonus", EventSchema.EventExpeditionBonus, [[1, 1, 1, cardId]]);
}
