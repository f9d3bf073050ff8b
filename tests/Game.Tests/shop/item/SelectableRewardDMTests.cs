/*
 * Checks how a choose-one reward is resolved from the player's stored choices and the item
 * fixture's master rows. Each test logs in with a model holding the choices, then asks the
 * resolver for the reward and compares type, id and, for a group card, grade and amount. The
 * constructor opens the master first, since the rows are looked up from it.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Shop.Item;

/// <summary>The resolver of choose-one rewards over the fixture: reward 7 is free (group of 11 and 12), 8 must differ from 7 (11, 12, 13), 9 must match 7 (11, 12).</summary>
public sealed class SelectableRewardDMTests : ItemTest
{
    public SelectableRewardDMTests() => OpenItems();

    /// <summary>
    /// With 11 chosen for reward 7, reward 9 must match it and resolves to 11's content unlock,
    /// while reward 8 must differ and still has 12 and 13 left, so it stays unresolved.
    /// </summary>
    public static TheoryData<int, int?, int?, ItemType?, int?> Cases => new()
    {
        // reward, chosen content of 7, chosen content of the reward itself: resolved type and id
        { ItemFixture.Id, null, null, null, null },
        { ItemFixture.Id, null, 12, ItemType.Card, ItemFixture.Id },
        { 9, 11, null, ItemType.ContentUnlock, ItemFixture.Id },
        { 9, 11, 12, ItemType.Card, ItemFixture.Id },
        { 8, 11, null, null, null },
        { 8, null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChoiceWinsElseTheRuleMustLeaveExactlyOneReward(int reward, int? earlier, int? own, ItemType? type, int? id)
    {
        var chosen = new Dictionary<int, UserSelectableReward?>();
        if (earlier is { } first)
        {
            chosen[ItemFixture.Id] = new UserSelectableReward { SelectableRewardId = ItemFixture.Id, RewardContentId = first };
        }

        // For reward 7 this writes the same key as the block above, so a case giving both values
        // would keep only this one.
        if (own is { } content)
        {
            chosen[reward] = new UserSelectableReward { SelectableRewardId = reward, RewardContentId = content };
        }

        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 }, UserSelectableRewardById = chosen });

        var info = SelectableRewardDM.ResolveRewardInfo(SelectableRewardMaster.Get(reward)!);

        // An unresolved reward is null and turns into a pair of nulls, which is what the null
        // cases expect.
        Assert.Equal((type, id), (info?.RewardItemType, info?.RewardItemId));
    }

    [Fact]
    public void AGroupCardThePlayerNarrowedToOneCardIsThatCardWithTheRowsGradeAndAmount()
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserSelectedGroupCardById = new() { [ItemFixture.Id] = new UserSelectedGroupCard { CardId = 42 } },
        });

        var info = SelectableRewardDM.MakeSelectableRewardInfo(RewardContentsMaster.Get(13)!);

        Assert.Equal((ItemType.Card, 42, 1, 1), (info.RewardItemType, info.RewardItemId, info.RewardItemGrade, info.RewardItemAmount));
    }
}
