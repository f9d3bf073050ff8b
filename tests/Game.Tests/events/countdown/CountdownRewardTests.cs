/*
 * Runs the countdown's collect-item rewards and deck detail from a stored player record up to what
 * the player is shown. LogInWithTotal seeds the collected total and the amount held, logs in and
 * fetches the countdown; the reward data is read only after that, because it is built from the
 * fetched state. Marked then asks step by step which one carries the player's card, and the screen
 * test compares that answer with the markers on the visible cells.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Game.Tests.Events.Countdown.CountdownFixture;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// The countdown's collect-item rewards and deck detail against the local server. The sample's harvest period holds
/// steps at 10 (coins), 20 (a card), 20 and 30 in that order.
/// </summary>
public sealed class CountdownRewardTests : SampleMasterServerTest
{
    public CountdownRewardTests()
    {
        OpenDictionaries([LiveCountdownSelectDM.TextTag, "card", "item"]);
        // The flags live in local storage rather than in the login, so values left by an earlier
        // test would otherwise carry over.
        ClearStoredFlags();
    }

    /// <summary>The player's total, the next step and the step that shows the player's card (−1: none).</summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(10, 1, 0)]
    [InlineData(20, 3, 2)]
    [InlineData(30, 3, 3)]
    [InlineData(45, 3, 3)]
    public void TheNextStepIsTheFirstAboveTheTotalAndTheMarkerSitsOnTheLastReached(int total, int next, int marked)
    {
        // With a total of 20 the steps 10, 20 and 20 are all reached, so the next index is 3 and
        // the marker sits on 2, the later of the equal steps. At 30 and 45 nothing is left above
        // the total, and the next index stays at the last step, 3, instead of running past the
        // list.
        LogInWithTotal(total);

        var info = LiveCountdownEventRewardDM.GetLiveEventUserInfo();

        Assert.Equal([10, 20, 20, 30], info.RewardList.Select(step => step.CollectItemCountInt));
        // The held amount is seeded as half the total, rounded down (45 gives 22), so swapping the
        // two counts would show.
        Assert.Equal((next, $"{total}", $"{total / 2}"), (info.NextRewardIndex, info.TotalCollectItemCount, info.CollectItemCount));
        Assert.Equal(marked, Marked(info.RewardList.Count));
    }

    /// <summary>The player's total and the step the screen opens at (the one before the next reward).</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 2)]
    [InlineData(45, 2)]
    public void TheRewardScreenOpensAtTheStepBeforeTheNextRewardWithTheMarkerOnTheStepReached(int total, int opened)
    {
        // The pictures go in before the screen is built, since its cells show item and card
        // thumbnails.
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteItemPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardPictures,
            source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, [Constant.ItemDefaultThumbnailBackgroundAssetPath]));
        LogInWithTotal(total);
        var marked = Marked(LiveCountdownEventRewardDM.GetLiveEventUserInfo().RewardList.Count);
        var screen = Screen<Tolvane.View.LiveCountdown.LiveCountdownEventReward>(() => Host.StepFrame());

        screen.OnLoad();
        Host.StepFrames(2);

        // The opening step is the next index less one, held at 0: a total of 20 gives 3 − 1 = 2,
        // and 0 stays 0. At 45 the next index is still 3, so the screen opens at 2 although the
        // marker is on 3.
        Assert.Equal(opened, screen.JumpedIndex);
        var cells = screen.ListView!.SceneObject.GetComponentsInChildren<Tolvane.View.LiveCountdown.RewardCell>().Where(cell => cell.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(cells);
        var markers = cells.Where(cell => cell.HasMarker).Select(cell => cell.RewardName!.Text).ToList();
        // The marked step has to be among the cells visible at the opening position, even when it
        // lies one below it; a total of 0 marks none.
        Assert.Equal(marked < 0 ? [] : [screen.RewardList[marked].Name], markers);
    }

    [Fact]
    public void StepsStoredOutOfOrderMarkTheReachedStepOfTheShownOrder()
    {
        // The rows are stored as 30, 10, 20 and have to be in the master before the login that
        // reads it.
        OpenSampleMasterWith(new MasterTable("m_collect_item_harvest_reward", CardSchema.CollectItemHarvestReward,
        [
            [1, EventCountdownFacts.HarvestPeriodId, 2, 30, ItemType.SnsCoin, null, null, 300],
            [2, EventCountdownFacts.HarvestPeriodId, 2, 10, ItemType.SnsCoin, null, null, 100],
            [3, EventCountdownFacts.HarvestPeriodId, 2, 20, ItemType.SnsCoin, null, null, 200],
        ]));
        LogInWithTotal(20);

        var info = LiveCountdownEventRewardDM.GetLiveEventUserInfo();

        Assert.Equal([10, 20, 30], info.RewardList.Select(step => step.CollectItemCountInt));
        // A total of 20 reaches index 1 of the sorted steps. Looked up by stored position, the 20
        // step would be index 2 and the card would sit on the wrong row.
        Assert.Equal((2, 1), (info.NextRewardIndex, Marked(info.RewardList.Count)));
    }

    [Fact]
    public void ACardRewardIsNamedWithItsRarityIdolAndCardAndOtherRewardsByTheirItem()
    {
        LogInWithTotal(0);

        var steps = LiveCountdownEventRewardDM.GetLiveEventUserInfo().RewardList;

        // Index 1 is the first of the two steps at 20, the one that gives a card.
        Assert.Equal("カード：" + ItemDM.GetCardItemNameWithRarity(100001), steps[1].Name);
        Assert.Equal(steps[0].Reward.Name, steps[0].Name);
        Assert.All(steps, step => Assert.Equal(CollectItemMaster.Get(EventCountdownFacts.CollectItemId)!.ThumbnailAssetPath, step.CollectItemThumbImagePath));
    }

    [Theory]
    [InlineData(FirstLive, false)]
    [InlineData(SecondLive, true)]
    public void TheDeckDetailNamesASecretLiveBySecretTitle(int liveId, bool secret)
    {
        // The only play record is a clear of FirstLive, which is what reveals its title;
        // SecondLive has none and stays secret.
        LogInAs(PastTutorial(Now.ToUnixTimeSeconds()), Played(FirstLive, cleared: true));
        Fetch(Wait);
        var live = Listed(liveId);

        var detail = LiveCountdownDeckSelectDM.GetDeckSelectDetail(DeckDM.GetDeckByUserDeckId(1), new LiveSelectDM.LiveIdentifer(live, LiveCategory.EventCountdown, LiveDifficulty.Easy), null);

        var info = LiveInfoMaster.Get(LiveMaster.Get(liveId)!.LiveInfoId)!;
        Assert.Equal(secret ? ("？？？", "？？？") : (info.Name, info.Singer), (detail.SelectMusicDetail.Name, detail.SelectMusicDetail.Singer));
        Assert.IsType<LiveCountdownDeckSelectDM.LiveMusicDetail>(detail.SelectMusicDetail);
    }

    /// <summary>Logs in a player who has collected the total of the countdown's item and holds half of it, then fetches the countdown.</summary>
    private void LogInWithTotal(int total)
    {
        var item = EventCountdownFacts.CollectItemId;
        LogInAs(
            PastTutorial(Now.ToUnixTimeSeconds()),
            new StoredRow("user_total_collect_item_by_id", item, new JsonObject { ["collect_item_id"] = item, ["amount"] = total }),
            new StoredRow("user_collect_item_by_id", item, new JsonObject { ["collect_item_id"] = item, ["amount"] = total / 2 }));
        // Stops here on a failed fetch or a day change, so no test goes on to judge rewards that
        // never arrived.
        Assert.Equal("success", Fetch(Wait));
    }

    /// <summary>The one step that shows the player's card; −1 when none does.</summary>
    private static int Marked(int steps)
    {
        var marked = Enumerable.Range(0, steps).Where(index => LiveCountdownEventRewardDM.GetPlayerThumbnailLite(index) is not null).ToList();
        // The callers compare a single index, so a second marked step has to fail here rather than
        // be dropped by taking the first.
        Assert.True(marked.Count <= 1, "At most one step shows the player's card.");
        return marked.Count == 0 ? -1 : marked[0];
    }

    /// <summary>
    /// Also gives up once Reactions.Terminals rises above zero. Fetch then returns null, which
    /// fails the comparison with "success" instead of waiting on a callback that may not come.
    /// </summary>
    private void Wait(Func<bool> condition, string description) => WaitFor(() => condition() || Reactions.Terminals > 0, description);
}
