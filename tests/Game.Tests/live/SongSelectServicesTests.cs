/*
 * Checks the static helpers behind song select in LiveSelectDM, plus the rank labels of LiveDM,
 * against a sample state. The constructor opens the dictionaries, then the Campaign and Rally
 * helpers call Begin, write the entry their category reads, and only then derive the live, so that
 * order has to be kept. Expected texts come mostly from Text, which reads the same dictionary as
 * the helpers under test; the cases therefore pin the key, the arguments and the order of lines
 * rather than the wording.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>The song select's play check, limit texts, rally confirmation, banner and collect-item counters.</summary>
public sealed class SongSelectServicesTests : LiveListTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so both dictionaries are open before a test body
    /// looks up its first text.
    /// </summary>
    public SongSelectServicesTests()
    {
        OpenDictionary(LiveTextTag);
        OpenDictionary(ContentBuilder.Master.CardSample.DictionaryTag);
    }

    /// <summary>Seconds left to a campaign's end and the one text expected, as (key, arguments).</summary>
    public static TheoryData<long, string, object[]> TimeLimits => new()
    {
        { 90 * 60, "live_limit_time_per_hour", [1] },
        { 60 * 60, "live_limit_time_per_hour", [1] },
        { (59 * 60) + 59, "live_limit_time_per_minute", [59, 59] },
        { 24 * 3600, "live_limit_time_per_hour", [24] },
        { 25 * 3600, "live_limit_time_per_day", [1] },
        { 0, "live_limit_time_end", [] },
    };

    /// <summary>
    /// Units are cut down, not rounded: 5400 s gives 1 hour, and 3599 s gives 59 minutes 59
    /// seconds. Exactly 24 hours still uses the hour text with 24, while 25 hours gives 1 day. Zero
    /// seconds left already counts as ended.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimeLimits))]
    public void TheTimeLimitTextCountsWholeUnits(long left, string key, object[] args)
    {
        // No play limit is set, so the end time alone decides the text.
        var live = Campaign(Now + left, remaining: null);

        Assert.Equal(Text(key, args), GetUserLiveTimeLimit(live));
    }

    /// <summary>
    /// The campaign still has an hour left, yet its zero plays reduce the list to the end text. A
    /// rally with zero tickets keeps both lines, the time and a count of 0.
    /// </summary>
    [Fact]
    public void UsedUpPlaysShowOnlyTheEndTextButARallysTicketsShowTheirCount()
    {
        var campaign = Campaign(Now + 3600, remaining: 0);
        var rally = Rally(tickets: 0);

        Assert.Equal(new[] { Text("live_limit_time_end") }.AsEnumerable(), GetUserLiveLimitation(campaign));
        Assert.Equal(new[] { GetUserLiveTimeLimit(rally), Text("live_limit_count_per_day", 0) }.AsEnumerable(), GetUserLiveLimitation(rally));
    }

    /// <summary>A campaign's end (none: no end) and plays left (none: unlimited), and whether the time text and the plays text show.</summary>
    public static TheoryData<long?, int?, bool, bool> LimitLines => new()
    {
        { 3600, 2, true, true },
        { 3600, null, true, false },
        { null, 2, false, true },
        { null, null, false, false },
    };

    /// <summary>
    /// The two limits are independent, so the four cases cover each combination, and a live with
    /// neither gives an empty list.
    /// </summary>
    [Theory]
    [MemberData(nameof(LimitLines))]
    public void EachLimitTheSongHasGivesOneLineTimeFirst(long? left, int? remaining, bool time, bool plays)
    {
        var live = Campaign(left is { } seconds ? Now + seconds : null, remaining);
        // Each flag adds one line or none, time before plays. The time line is taken from
        // GetUserLiveTimeLimit itself, whose own text is covered by the TimeLimits cases.
        string?[] expected = [.. time ? [GetUserLiveTimeLimit(live)] : Array.Empty<string?>(), .. plays ? [Text("live_limit_count_per_day", remaining)] : Array.Empty<string?>()];

        Assert.Equal(expected, GetUserLiveLimitation(live));
    }

    /// <summary>
    /// The names are also the keys of the comparisons in the test below. A renamed case would fall
    /// through to a campaign with one play left at the master's price, so change both places
    /// together.
    /// </summary>
    public static TheoryData<string, string> PlayChecks => new()
    {
        { "rally without tickets, time left", "rally" },
        { "rally without tickets, time passed", "limit" },
        { "campaign without plays", "limit" },
        { "exactly the cost in live points", "success" },
        { "one live point short", "points" },
    };

    /// <summary>
    /// Every callback adds its word to one list, and comparing that with a single word shows both
    /// which outcome ran and that no second one followed. The two rally cases fix the precedence:
    /// once the time has passed, the limit outcome wins over the missing tickets.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayChecks))]
    public void ThePlayCheckRunsOneOutcome(string name, string expected)
    {
        var live = name switch
        {
            "rally without tickets, time left" => Rally(tickets: 0),
            "rally without tickets, time passed" => Rally(tickets: 0, ended: true),
            "campaign without plays" => Campaign(Now + 60, remaining: 0),
            _ => Campaign(Now + 60, remaining: 1),
        };
        // Read after the live is made, because the helpers above call Begin. The costs are set
        // relative to this balance: a price equal to it succeeds, and one more falls short.
        var points = UserDM.GetLivePoint().LivePoint;
        var cost = new LiveDifficultyInfo(LiveDifficultyMaster.Get(live.LiveId, LiveDifficulty.Easy)!);
        var info = name == "one live point short" ? Cost(points + 1) : name == "exactly the cost in live points" ? Cost(points) : cost;
        var outcomes = new List<string>();

        // The rally callback writes its expected word only when shop is true and box is false.
        // Other flag pairs write "rally flags" and so fail the case.
        IsPlayLiveMusic(info, live, () => outcomes.Add("success"), (_, _) => outcomes.Add("limit"), (_, _) => outcomes.Add("points"), (_, _, shop, box) => outcomes.Add(shop && !box ? "rally" : "rally flags"), () => outcomes.Add("closed"));

        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void TheRallyConfirmationNamesTheTicketsLeft()
    {
        var live = Rally(tickets: 3);

        // The message is nested: text 5 is the frame, and texts 2, 3 and 4 are its arguments in
        // that order, with the ticket count going into text 4 only.
        Assert.Equal(Text("ui_View_LiveEventRally_PlayConfirm_5", Text("ui_View_LiveEventRally_PlayConfirm_2"), Text("ui_View_LiveEventRally_PlayConfirm_3"), Text("ui_View_LiveEventRally_PlayConfirm_4", 3)), GetEventRallyPlayConfirmMessage(live));
    }

    [Fact]
    public void TheBannerIsTheLatestStartedEventOfAListedType()
    {
        Begin();

        var banner = GetEventBanner();

        Assert.NotNull(banner);
        Assert.Contains(banner.EventType, new[] { EventType.Marathon, EventType.Rally, EventType.Map });
        Assert.Equal(banner.EventType, GetEventBannerType());
        // No listed event that is open now may have started later than the banner's. An event is
        // open from its start up to, but not including, its end, and an equal start time is
        // allowed.
        Assert.DoesNotContain(EventDM.EventMasterRows, row => row.EventType is EventType.Marathon or EventType.Rally or EventType.Map && row.StartAt > banner.StartAt && row.StartAt <= Now && Now < row.EndAt);
    }

    /// <summary>
    /// Item 2 has user rows and item 1 has none, which shows the count falling back to 0. The
    /// user's amount of cap + 5 is cut to the cap, while everybody's amount of cap + 9 stays whole.
    /// </summary>
    [Fact]
    public void CountersAreCappedForTheUserButNotForEverybodyAndTheImageSourcesArePreloaded()
    {
        var state = Begin();
        var cap = MConstant.DisplayMaxCollectItem;
        state.UserModel.UserCollectItemById = new() { [2] = new UserCollectItem { CollectItemId = 2, Amount = cap + 5 } };
        state.UserModel.UserTotalCollectItemById = new() { [2] = new UserTotalCollectItem { CollectItemId = 2, Amount = 7 } };
        state.AvailableCollectItemList = [new CollectItem { CollectItemId = 1, WholeAmount = cap + 9 }, new CollectItem { CollectItemId = 2, WholeAmount = 3 }, new CollectItem { CollectItemId = 4 }];

        // Single also requires exactly one counter in each position, so item 4 must turn up in
        // neither list.
        var left = GetCollectItemCountList(CollectItemDisplayPosition.Left).Single();
        var plain = GetCollectItemCountList(CollectItemDisplayPosition.Default).Single();

        Assert.Equal((cap, 7, 3), (left.SelfCount, left.SelfTotalCount, left.AllCount));
        Assert.Equal((0, cap + 9), (plain.SelfCount, plain.AllCount));
        // The text is made from the capped amount, not from the stored cap + 5.
        Assert.Equal(ItemDM.GetItemAmountWithUnit(cap, left.Unit!), left.SelfCountText);
        Assert.True(IsItemCollectPeriod());
        // Three items are available but two paths are expected, and the equal paths are not
        // merged.
        Assert.Equal(["Sprites/Inline/item/collect_inline", "Sprites/Inline/item/collect_inline"], GetItemCollectAssetsPaths());
    }

    [Fact]
    public void EveryScoreRankHasItsLabelAndAnyOtherValueIsRefused()
    {
        // Enum.GetValues returns the values in ascending order, so the labels run from the lowest
        // rank to the highest. Zero is not a defined rank, which is why the next check can use it
        // as the refused value.
        Assert.Equal(["E", "D", "C", "B", "A", "S"], Enum.GetValues<LiveScoreRank>().Select(LiveDM.GetRankString));
        Assert.Throws<ArgumentException>(() => LiveDM.GetRankString((LiveScoreRank)0));
    }

    private static string? Text(string key, params object?[] args) => LocaleDM.GetText(LiveTextTag, key, args);

    /// <summary>
    /// Builds the row in memory instead of reading the master, so a case can set any price; the
    /// price is the only part that varies.
    /// </summary>
    private static LiveDifficultyInfo Cost(int livePoint) =>
        new(new LiveDifficultyMaster.Row(1, 1001, LiveDifficulty.Easy, 1, livePoint, "", 0, 0, 1, null, 0, 0, 0, false, false));

    /// <summary>
    /// A null end means no end, and null plays mean unlimited. The list has to be in the state
    /// before Derive, which copies the end and the count from the entry.
    /// </summary>
    private static UserLive Campaign(long? endAt, int? remaining)
    {
        var state = Begin();
        state.LiveCampaignList = [new LiveCampaign { LiveId = 1301, EndAt = endAt, RemainingPlayCount = remaining }];
        return Derive(1301, LiveCategory.Campaign);
    }

    /// <summary>A rally live with the tickets given, its end (the last rally row's close) ahead or, when ended, passed.</summary>
    private static UserLive Rally(int tickets, bool ended = false)
    {
        var state = Begin();
        var rally = EventDM.EventRallyMasterRows[^1];
        state.UserModel.UserEventRallyById = new() { [rally.Id] = new UserEventRally { EventRallyId = rally.Id, Ticket = tickets } };
        var live = Derive(1401, LiveCategory.EventRally);
        // The clock moves only after the derivation, because the end it has to pass is read from
        // the derived live.
        if (ended)
        {
            Wendrel.Clock.SetServerTime(live.EndAt!.Value + 1, 0, isGuarded: true);
        }

        return live;
    }
}
