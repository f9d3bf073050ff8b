/*
 * Checks the reward tables by following the links their callers follow, from a selectable reward
 * to its group, and from the group's members to their contents. Open writes and opens the sample
 * database before the master classes are used, and one test swaps in its own affect table through
 * Untyped. Readers offers the same master classes by table name, for code that handles tables
 * generically.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The reward tables with the queries their callers run: a selectable reward's group, its contents and the earlier choice that narrows them.</summary>
public sealed class RewardTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// The reward group is the one table here keyed by two values, since a group id repeats for
    /// each of its members.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_reward_contents"] = new(key => RewardContentsMaster.Get((int)key[0]!), (tail, args) => RewardContentsMaster.Select(tail, args)),
        ["m_reward_group"] = new(key => RewardGroupMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => RewardGroupMaster.Select(tail, args)),
        ["m_selectable_reward"] = new(key => SelectableRewardMaster.Get((int)key[0]!), (tail, args) => SelectableRewardMaster.Select(tail, args)),
        ["m_selectable_reward_affect"] = new(key => SelectableRewardAffectMaster.Get((int)key[0]!), (tail, args) => SelectableRewardAffectMaster.Select(tail, args)),
    };

    [Fact]
    public void ASelectableRewardResolvesThroughItsGroupToItsContents()
    {
        Open();

        var reward = SelectableRewardMaster.Get(2)!;
        // The group rows hold only ids, so each member costs one more lookup. The contents keep
        // the order of the group rows, which the expected ids 4, 6, 7 depend on.
        var contents = RewardGroupMaster.Select("WHERE id = ?", reward.RewardGroupId).Select(member => RewardContentsMaster.Get(member.RewardContentsId)!).ToList();
        // The affect row is keyed by the reward being narrowed, not by the earlier one. Looking up
        // reward 2 gives the row that points back to reward 1.
        var affect = SelectableRewardAffectMaster.Get(reward.Id)!;

        Assert.Equal(("報酬を1つ選んでください", "選んだ後は変更できません"), (reward.SelectMessage, reward.IdolSelectConfirmCaution));
        Assert.Equal([4, 6, 7], contents.Select(content => content.Id));
        Assert.All(contents, content => Assert.Equal((ItemType.GroupCard, 1, 1), (content.RewardItemType, content.RewardItemGrade, content.RewardItemAmount)));
        Assert.Equal((int?)CardSample.SecondPicturedGroupId, contents[1].RewardItemId);
        var coins = RewardContentsMaster.Get(1)!;
        // Coins need neither an item id nor a grade, so both columns are NULL and arrive as null,
        // not 0.
        Assert.Equal((null, null, 100), (coins.RewardItemId, coins.RewardItemGrade, coins.RewardItemAmount));
        Assert.Equal((ItemType.Card, 1), (RewardContentsMaster.Get(2)!.RewardItemType, RewardContentsMaster.Get(2)!.RewardItemGrade));
        Assert.Equal((1, SelectAffectType.SameOne), (affect.FromSelectableRewardId, affect.AffectType));
        Assert.Equal(SelectAffectType.DifferentOne, SelectableRewardAffectMaster.Get(3)!.AffectType);
        // Reward 1 is only the source of an effect, so it has no row of its own.
        Assert.Null(SelectableRewardAffectMaster.Get(1));
    }

    [Fact]
    public void TwoAffectRowsForOneRewardAreBothFoundByTheirTail()
    {
        // The values stand for the affected reward, the earlier reward and the kind of effect.
        // Untyped drops the primary key, which lets reward 2 appear twice; the tail then finds
        // earlier rewards 1 and 3.
        Open(Untyped("m_selectable_reward_affect", [2, 1, SelectAffectType.SameOne], [2, 3, SelectAffectType.DifferentOne], [3, 1, SelectAffectType.SameOne]));

        Assert.Equal([1, 3], SelectableRewardAffectMaster.Select("WHERE to_selectable_reward_id = ?", 2).Select(affect => affect.FromSelectableRewardId));
    }

    [Fact]
    public void AnEnumerationStopsEarlyAndRunsAgainFromTheFirstRow()
    {
        Open();
        var all = RewardContentsMaster.Select(string.Empty);

        // Disposing the enumerator after one row abandons a query halfway. The reads that follow
        // show that the same sequence starts again at id 1 and still counts all 7 rows.
        using (var walk = all.GetEnumerator())
        {
            Assert.True(walk.MoveNext());
        }

        Assert.Equal(1, all.First().Id);
        Assert.Equal(7, all.Count());
    }
}
