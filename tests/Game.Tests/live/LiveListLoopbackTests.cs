/*
 * Runs the live list fetch and the item unlock from the client's model through the local server
 * and back. A test logs a seeded player in, calls Fetch to fill the lists in the shared state, and
 * then checks those lists, the state or the server's count of requests. Fetch and Unlock turn the
 * callback methods into blocking calls, and also stop waiting when the session ends. Order
 * matters: server data must be seeded before the fetch that should show it, and Unlock needs a
 * fetched list to find its live in.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>The live list fetch and the item unlock against the local server, with the builder's master open.</summary>
public sealed class LiveListLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Used to count the requests that reached the server, which shows whether a load really
    /// fetched.
    /// </summary>
    private const string FetchPath = "/live/fetchLiveList";

    /// <summary>
    /// Costs exactly what the showcase player holds, so unlocking it leaves 0 items.
    /// </summary>
    private static readonly LiveListFacts.ItemLive Exact = LiveListFacts.ItemLives[0];

    /// <summary>
    /// Costs more than the showcase player holds, so the server's refusal can be tested.
    /// </summary>
    private static readonly LiveListFacts.ItemLive Dearer = LiveListFacts.ItemLives[1];

    [Fact]
    public void AFetchFillsThePermanentAndCampaignListsOfEveryDifficulty()
    {
        var userId = LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var campaign = LiveListFacts.Campaigns[0];
        // Uses up one of the campaign's daily plays on Easy, before the fetch that has to report
        // it.
        Server.Controls.SeedLive(userId, LocalServer.Rules.LiveCategory.Campaign, LiveSample.DifficultyId(campaign.LiveId, LiveDifficulty.Easy));

        Fetch(firstLoad: true);

        // The initial live first, then the story lives by their parts' priorities (part 3, 2, 1), then the item lives.
        int[] permanent = [StarterFacts.TutorialLiveId, 1003, LiveListFacts.SecondPartLiveId, LiveListFacts.FirstPartLiveId, Exact.LiveId, Dearer.LiveId];
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            var lives = GetUserLiveList(LiveCategory.Permanent, difficulty);
            Assert.Equal(permanent, lives.Select(live => live.LiveId));
            // Part 3 is read only in part; the item lives have no record yet.
            Assert.Equal([true, false, true, true, false, false], lives.Select(live => live.IsUnlock));
            // A live is new when it is unlocked and not yet played, so the locked ones are never
            // new here. The tutorial live is unlocked but no longer new.
            Assert.Equal([false, false, true, true, false, false], lives.Select(live => live.IsNew));
            // Only the item lives carry an unlock offer. The story live that is still locked has
            // none, as it opens by reading.
            Assert.Equal([null, null, null, null, Exact.Amount, Dearer.Amount], lives.Select(live => live.UnlockItemInfo?.RequiredAmount));

            var campaigns = GetUserLiveList(LiveCategory.Campaign, difficulty);
            // Rally lives share the campaign list and come first, by display priority, with the
            // real campaign last. The index [^1] below relies on that.
            Assert.Equal([.. LiveListFacts.RallyLives.OrderBy(live => live.DisplayPriority).Select(live => live.LiveId), campaign.LiveId], campaigns.Select(live => live.LiveId));
            Assert.Equal([LiveCategory.EventRally, LiveCategory.EventRally, LiveCategory.Campaign], campaigns.Select(live => live.Category));
        }

        var open = GetUserLiveList(LiveCategory.Campaign, LiveDifficulty.Master)[^1];
        // The play was seeded on Easy but is read here from the Master list: the daily limit is
        // shared by all difficulties of the live.
        Assert.Equal((campaign.PlaysPerDay - 1, campaign.EndAt), (open.RemainingPlayCount, open.EndAt));
        Assert.Equal(0, GetUserLiveList(LiveCategory.Campaign, LiveDifficulty.Easy)[0].RemainingPlayCount);
        var state = Wendrel.State.Inst!;
        Assert.Equal([Exact.LiveId, Dearer.LiveId], state.ItemUnlockPermanentLiveIdList!);
        Assert.Equal(LiveListFacts.HarvestCollectItemIds, state.AvailableCollectItemList!.Select(item => item!.CollectItemId));
        Assert.True(state.IsLiveSelectInEvent);
        Assert.Equal(LiveListFacts.RallyId, state.LiveEventRally!.Id);
    }

    [Fact]
    public void AnUnlockSpendsTheExactAmountAndTheNextFetchReadsTheLiveUnlockedAndNew()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        Fetch(firstLoad: true);
        // A copy, so that a change made to the list in place would still show in the comparison
        // after the unlock.
        var campaignsBefore = GetUserLiveList(LiveCategory.Campaign, LiveDifficulty.Easy).ToList();

        Assert.False(Unlock(Dearer.LiveId), "the dearer live is refused");
        // A refused unlock must leave both the items and the live as they were.
        Assert.Equal(ShowcaseFacts.HeldItemAmount, ItemDM.GetItemAmount(ItemType.LiveUnlock, LiveListFacts.UnlockItemId));
        Assert.False(Live(Dearer.LiveId, LiveDifficulty.Easy).IsUnlock);

        Assert.True(CanUnlockWithItem(Live(Exact.LiveId, LiveDifficulty.Easy).UnlockItemInfo!));
        Assert.True(Unlock(Exact.LiveId), "the exact amount unlocks");

        Assert.Equal(0, ItemDM.GetItemAmount(ItemType.LiveUnlock, LiveListFacts.UnlockItemId));
        // The unlock was sent with the Easy entry, yet every difficulty's list must show it at
        // once, before any new fetch.
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            var live = Live(Exact.LiveId, difficulty);
            Assert.Equal((true, true), (live.IsUnlock, live.IsNew));
        }

        Assert.Equal(campaignsBefore, GetUserLiveList(LiveCategory.Campaign, LiveDifficulty.Easy));

        // Fetching again shows that the server stored the unlock and that the values above were
        // not just set on the client.
        Fetch(firstLoad: false);
        var fetched = Live(Exact.LiveId, LiveDifficulty.Hard);
        Assert.Equal((true, true), (fetched.IsUnlock, fetched.IsNew));
        Assert.False(Unlock(Exact.LiveId), "an unlocked live is refused");
        Assert.False(Live(Dearer.LiveId, LiveDifficulty.Hard).IsUnlock);
    }

    [Fact]
    public void AClosedRallyEndsALaterLoadWithoutAFetchAndTheFirstLoadStillFetches()
    {
        LogInAs(new PlayerSeed());
        Fetch(firstLoad: true);
        Assert.True(Wendrel.State.Inst!.IsLiveSelectInEvent);

        // Past the rally's close, before its end: the next answer brings the server clock there.
        Server.Controls.ShiftClock(TimeSpan.FromSeconds(LiveSample.WindowEnd - (2 * 86400) + 3600 - Now.ToUnixTimeSeconds()));
        var synced = false;
        // Calls LiveDM directly, which brings the new server time without the rally check of the
        // FetchLiveList used below. The in-event flag therefore still stands when that check runs.
        LiveDM.FetchLiveList(null, null, () => synced = true);
        WaitFor(() => synced, "the fetch past the close");
        var fetches = Received(FetchPath).Count;

        var closed = false;
        FetchLiveList(false, () => Assert.Fail("fetched"), null, () => Assert.Fail("day changed"), () => closed = true);
        // No wait is needed: the closed callback has already run when the call returns, as nothing
        // is sent.
        Assert.True(closed);
        Assert.Equal(fetches, Received(FetchPath).Count);
        Assert.False(Wendrel.State.Inst.IsLiveSelectInEvent);

        // The closed rally is reported once. With the flag now cleared, the same kind of load
        // fetches normally.
        Fetch(firstLoad: false);
        // Set by hand to bring back the stale state. A first load must ignore it, fetch and clear
        // it, which makes two fetches in all since the count was taken.
        Wendrel.State.Inst.IsLiveSelectInEvent = true;
        Fetch(firstLoad: true);
        Assert.Equal(fetches + 2, Received(FetchPath).Count);
        Assert.False(Wendrel.State.Inst.IsLiveSelectInEvent);
    }

    private void Fetch(bool firstLoad)
    {
        var done = false;
        FetchLiveList(firstLoad, () => done = true, null, () => Assert.Fail("day changed"), () => Assert.Fail("rally closed"));
        // Also ends when the session is terminated, so a failure shows at the assertion below
        // instead of as a timeout.
        WaitFor(() => done || Reactions.Terminals > 0, "the live list");
        Assert.True(done, "the live list arrived");
    }

    /// <summary>Sends the unlock of the live of the Easy list; true when it succeeded, false when it was refused.</summary>
    private bool Unlock(int liveId)
    {
        // Null means that no callback has come yet, which keeps a refusal apart from a session
        // that ended without an answer.
        bool? succeeded = null;
        UnlockWithItem(Live(liveId, LiveDifficulty.Easy), () => succeeded = true, () => succeeded = false);
        WaitFor(() => succeeded is not null || Reactions.Terminals > 0, "the unlock");
        return succeeded ?? throw new InvalidOperationException("The unlock ended the session.");
    }

    /// <summary>
    /// Looks the live up anew on each call, so the result reflects the latest fetch or unlock.
    /// Single throws if the live is missing or listed twice.
    /// </summary>
    private static UserLive Live(int liveId, LiveDifficulty difficulty) => GetUserLiveList(LiveCategory.Permanent, difficulty).Single(live => live.LiveId == liveId);
}
