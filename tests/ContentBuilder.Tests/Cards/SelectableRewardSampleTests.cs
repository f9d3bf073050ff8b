using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Cards;

/// <summary>
/// The sample's selectable rewards: the client's choice flow ends at once on a reward offering group cards beside other
/// choices, so the builder refuses one.
/// </summary>
public sealed class SelectableRewardSampleTests
{
    private static readonly object?[][] Contents = [[1, ItemType.SnsCoin, null, null, 100], [4, ItemType.GroupCard, 1, 1, 1], [7, ItemType.GroupCard, 4, 1, 1]];

    [Fact]
    public void ARewardOfferingAGroupCardBesideCoinsIsRefused()
    {
        object?[][] rewards = [[3, 2, "m", "i", "c", "x"], [9, 5, "m", "i", "c", "x"]];

        var error = Assert.Throws<InvalidOperationException>(() => CardSample.NoGroupCardsAmongOtherChoices(rewards, [[2, 4], [2, 7], [5, 4], [5, 1]], Contents));

        Assert.Contains("selectable reward 9", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSampleRewardsOfferGroupCardsOnlyOrNoneAndThePanelStepOffersTheElevenIdols()
    {
        var tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);
        var contents = tables["m_reward_contents"].Rows;
        var groups = tables["m_reward_group"].Rows;

        var rewards = tables["m_selectable_reward"].Rows;

        Assert.Equal(rewards.Count, CardSample.NoGroupCardsAmongOtherChoices([.. rewards], [.. groups], [.. contents]).Length);
        var panelGroup = (int)rewards.Single(row => (int)row[0]! == SampleFacts.MissionFacts.PanelStepSelectableRewardId)[1]!;
        var offered = groups.Where(group => (int)group[0]! == panelGroup).Select(group => contents.Single(content => content[0]!.Equals(group[1])));
        Assert.Contains(offered, content => (ItemType)content[1]! == ItemType.GroupCard && (int)content[2]! == CardSample.ElevenIdolsGroupId);
        Assert.Equal(
            Enumerable.Range(1, IdolSample.IdolCount),
            tables["m_card_group_content"].Rows.Where(row => (int)row[0]! == CardSample.ElevenIdolsGroupId)
                .Select(row => (int)tables["m_card"].Rows.Single(card => card[0]!.Equals(row[1]))[1]!));
    }
}
