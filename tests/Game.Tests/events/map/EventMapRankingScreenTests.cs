/*
 * Opens the map scene against the local server, moves to its ranking sub scene and reads the views
 * as a player would see them. EnterRanking has to run before a test touches Ranking. The tabs and
 * reward cells are then driven directly, and the requests the server received show when the held
 * ranking was used again. The marker's arithmetic is checked without a scene, as a plain function
 * of height and ranks.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.EventRanking;
using Tolvane.View.EventMap;

namespace Game.Tests.Events.Map;

/// <summary>The map ranking screen over loopback: its tabs from the held ranking, the player's marker and the reused reward cells.</summary>
public sealed class EventMapRankingScreenTests : EventMapSceneTest
{
    private static EventMapRanking Ranking => Scene.EventMapRankingView!;

    /// <summary>The player at 700 points stands second behind the rival at 900, inside the range 2 to 10.</summary>
    [Fact]
    public void TheTabsShowTheRangesWithThePlayersMarkThenTheTopAroundAndFriendListsFromOneRequest()
    {
        EnterRanking();
        var rewards = (Tolvane.View.EventMap.RankingRewardView)Ranking.RankingReward!;

        // Entering has sent the one request; the reward tab is the one shown first.
        Assert.Single(Received(RankingPath));
        Assert.Equal((true, false), (rewards.SceneObject.ActiveSelf, Ranking.Ranking!.SceneObject.ActiveSelf));
        Assert.Equal(("2位", "700"), (rewards.UserRankText!.Text, rewards.UserEventPointText!.Text));
        // Of the three ranges the second holds rank 2, so the list focuses index 1 and one cell
        // alone shows the player's band.
        Assert.Equal((3, 1), (rewards.RewardList.Count, rewards.FocusedIndex));
        var band = Assert.Single(rewards.SceneObject.GetComponentsInChildren<Tolvane.View.EventMap.RankingRewardCell>(), cell => cell.UserFocus!.ActiveSelf);
        Assert.NotNull(band.CardThumbnail);
        var height = ((Engine.UI.RectTransform)band.UserFocusContents!.Parent!).Rect.Height;
        // The marker stands in the middle of its rank's slot: in a parent 100 high, 90 usable,
        // rank 2 of the nine ranks 2 to 10 gets 0.5 × 10 - 45 = -40. MarkerY grows with the rank
        // while the anchored Y grows upwards, hence the minus sign.
        Assert.Equal(-RankingRewardBandCell.MarkerY(height, 2, 10, 2, false), band.UserPosition!.AnchoredPosition.Y, 3);

        var lists = new List<(bool RewardsShown, string[] Ranks, bool[] Own)>();
        foreach (var tab in new[] { 1, 2, 3 })
        {
            Ranking.TabGroup!.SetActive(tab);
            // The ranks are copied into arrays at once, because the next tab fills the same view
            // with other users.
            lists.Add((rewards.SceneObject.ActiveSelf, [.. Ranking.Ranking.RankerUserList.Select(user => user.EventRank)], [.. Ranking.Ranking.RankerUserList.Select(user => user.IsUser)]));
        }

        Assert.Equal(("False 1位,2位 False,True", "False 1位,2位 False,True", "False 2位 True"), (Show(lists[0]), Show(lists[1]), Show(lists[2])));
        // Switching through the tabs has sent nothing more.
        Assert.Single(Received(RankingPath));
    }

    /// <summary>The marker's offset in a focus parent 100 high (90 usable): its place among the ranks, none in an open or empty range.</summary>
    [Theory]
    [InlineData(2, 11, 11, false, 40.5f)]
    [InlineData(2, 10, 2, false, -40f)]
    [InlineData(2, 3, 3, true, 0f)]
    [InlineData(2, 3, 3, false, 22.5f)]
    [InlineData(11, -1, 20, true, 0f)]
    public void TheMarkerSitsAtThePlayersPlaceInTheRange(int upper, int lower, int rank, bool isLast, float offset) =>
        Assert.Equal(offset, RankingRewardBandCell.MarkerY(100f, upper, lower, rank, isLast), 3);

    /// <summary>A band cell set up again keeps its reward cell, which then shows the card at level 1 and opens that card's detail.</summary>
    [Fact]
    public void AReusedRewardCellShowsACardRewardWhoseLongPressOpensItsDetail()
    {
        EnterRanking();
        OpenDictionary("card");
        var band = ((Tolvane.View.EventMap.RankingRewardView)Ranking.RankingReward!).SceneObject.GetComponentsInChildren<Tolvane.View.EventMap.RankingRewardCell>()[0];
        const int Card = SampleFacts.StarterFacts.FirstCardMasterId;

        band.Setup(Range(new Wendrel.Structure.Item { ItemType = ItemType.SnsCoin, Amount = 300 }), false, false);
        // Kept from the first setup, with a coin reward, to compare with what the second one
        // leaves in the band.
        var reward = Assert.Single(band.Thumbnails);
        band.Setup(Range(new Wendrel.Structure.Item { ItemType = ItemType.Card, ItemId = Card, Grade = 1, Amount = 1 }), false, true);
        ViewUtility.TriggerButtonEvents(reward.Card!.Button!, InputEventType.OnLongPress);
        // The dialog opens over several frames, so its content is read only once it is idle.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true }, "the card detail open");

        Assert.Same(reward, Assert.Single(band.Thumbnails));
        // The second setup passed true as its last argument, where the first passed false, and the
        // partition is hidden after it.
        Assert.Equal((true, 1, false), (reward.Card.SceneObject.ActiveSelf, ((CardThumbnailLite)reward.Card.Shown!.Data!).Level, band.Partition!.ActiveSelf));
        Assert.Equal(Card, Assert.IsType<CardStatusDetailDialogItem>(((FullScreenDialog)DialogDriver.TopDialog!).ItemBase).CardId);
    }

    private static string Show((bool RewardsShown, string[] Ranks, bool[] Own) list) =>
        $"{list.RewardsShown} {string.Join(',', list.Ranks)} {string.Join(',', list.Own)}";

    /// <summary>
    /// An open range from rank 11 down, with -1 for the missing lower end, that does not hold the
    /// player.
    /// </summary>
    private static EventMapDM.EventMapRankingRewardInfo Range(Wendrel.Structure.Item item) =>
        new("11位～", 11, -1, string.Empty, false, [new EventMapDM.EventReward(item)]);

    private void EnterRanking()
    {
        Enter();
        // The sub scene loads asynchronously and belongs to the map scene, so that scene is
        // entered first and the views are ready only after the wait.
        Scene.LoadSubScene(SubSceneInfo.EventMapRanking, null, true);
        RunUntilShown(SubSceneInfo.EventMapRanking);
    }
}
