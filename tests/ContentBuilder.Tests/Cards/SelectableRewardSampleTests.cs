/*
 * Tests CardSample.OneChoiceOrOnlyGroupCards on small made-up tables, then on the rows of the
 * sample master. A reward names a group, and the group's rows name the contents offered, so the
 * helpers and assertions follow that chain by column position. The second test also checks the
 * rules between rewards and the contents of the mission panel's reward.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Cards;

/// <summary>
/// The sample's selectable rewards: the client's choice flow ends at once on a reward of several choices that are not
/// all group cards, so the builder refuses one.
/// </summary>
public sealed class SelectableRewardSampleTests
{
    /// <summary>
    /// Contents 1 and 2 are ordinary, 4 and 7 are group cards; the offers below refer to these ids.
    /// </summary>
    private static readonly object?[][] Contents =
        [[1, ItemType.SnsCoin, null, null, 100], [2, ItemType.Card, 100001, 1, 1], [4, ItemType.GroupCard, 1, 1, 1], [7, ItemType.GroupCard, 4, 1, 1]];

    public static TheoryData<string, int[], bool> Offers => new()
    {
        { "several ordinary choices", [1, 2], false },
        { "a group card beside coins", [4, 1], false },
        { "coins beside group cards", [1, 4, 7], false },
        { "group cards only", [4, 7], true },
        { "one ordinary choice", [1], true },
        { "one group card", [7], true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void ARewardOfSeveralChoicesNotAllGroupCardsIsRefusedByName(string what, int[] offered, bool passes)
    {
        // Reward 3 uses group 2, which holds only group cards and is valid in each case. Reward 9
        // uses group 5, filled from the offer, so a refusal must skip 3 and name 9.
        object?[][] rewards = [[3, 2, "m", "i", "c", "x"], [9, 5, "m", "i", "c", "x"]];
        object?[][] groups = [[2, 4], [2, 7], .. offered.Select(content => new object?[] { 5, content })];

        // Kept as a delegate so that the call runs inside Assert.Throws when a refusal is
        // expected.
        var check = () => CardSample.OneChoiceOrOnlyGroupCards(rewards, groups, Contents);

        if (passes)
        {
            Assert.Same(rewards, check());
        }
        else
        {
            var error = Assert.Throws<InvalidOperationException>(check);
            // The space after the 9 keeps an id such as 90 from matching.
            Assert.True(error.Message.StartsWith("The selectable reward 9 ", StringComparison.Ordinal), what);
        }
    }

    [Fact]
    public void TheSampleRewardsPassEveryRuleMeetsAContentOfItsEarlierRewardAndThePanelStepOffersTheElevenIdols()
    {
        var tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);
        var contents = tables["m_reward_contents"].Rows;
        var groups = tables["m_reward_group"].Rows;

        var rewards = tables["m_selectable_reward"].Rows;

        // The real check is that this does not throw; the length only shows that no reward was
        // dropped.
        Assert.Equal(rewards.Count, CardSample.OneChoiceOrOnlyGroupCards([.. rewards], [.. groups], [.. contents]).Length);
        // Goes from reward id to group id to content ids. The cells are boxed, so Equals compares
        // their values where == would compare references.
        int[] Offered(object? reward) =>
            [.. groups.Where(group => group[0]!.Equals(rewards.Single(row => row[0]!.Equals(reward))[1])).Select(group => (int)group[1]!)];
        // Each rule names two rewards, which must have at least one content in common.
        Assert.All(tables["m_selectable_reward_affect"].Rows, rule => Assert.NotEmpty(Offered(rule[0]).Intersect(Offered(rule[1]))));
        var panelGroup = (int)rewards.Single(row => (int)row[0]! == SampleFacts.MissionFacts.PanelStepSelectableRewardId)[1]!;
        var offered = groups.Where(group => (int)group[0]! == panelGroup).Select(group => contents.Single(content => content[0]!.Equals(group[1])));
        Assert.Contains(offered, content => (ItemType)content[1]! == ItemType.GroupCard && (int)content[2]! == CardSample.ElevenIdolsGroupId);
        // The comparison keeps row order, so the group must list one card per idol, from idol 1 up
        // to IdolCount.
        Assert.Equal(
            Enumerable.Range(1, IdolSample.IdolCount),
            tables["m_card_group_content"].Rows.Where(row => (int)row[0]! == CardSample.ElevenIdolsGroupId)
                .Select(row => (int)tables["m_card"].Rows.Single(card => card[0]!.Equals(row[1]))[1]!));
    }
}
