/*
 * Checks what StorySelectEventDM reports about event-story episodes: locks, key costs, texts, the
 * starting focus and the episode a live unlocked. A test logs a player in with a number of event
 * points and stored episode rows, moves the client's clock if the case needs another moment, then
 * reads the list or one episode and compares its properties. Login comes before any clock change,
 * and the rows are seeded at login, so a case is fixed by points, rows and time together. List
 * entry 0 is the summary, which makes an episode's list index equal its number.
 */
using System.Globalization;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using System.Text.Json.Nodes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>
/// The event-story episodes over the sample master: map 801's three episodes cost 0, 100 and 200 keys; marathon 101's
/// episode 2 has a selectable version for 300 keys, unlocked by collecting while the event runs; countdown 201's
/// backstage episodes open by a window (the first month of the events), a live, nothing valid, and nothing at all.
/// </summary>
public sealed class EventStoryEpisodeTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;
    private const int Countdown = EventSample.CountdownId;
    private const int Map = EventSample.MapId;
    /// <summary>
    /// Stands for any time that is set: the row builder stores 0 as null, so 1 is enough to mark an
    /// episode as read or unlocked.
    /// </summary>
    private const long Read = 1;
    private const long WindowStart = LiveSample.WindowStart;
    /// <summary>
    /// One day before KindsClose, since the marathon ends three days before the window's end and
    /// the other kinds two.
    /// </summary>
    private const long MarathonClose = LiveSample.WindowEnd - (3 * 86400);

    public EventStoryEpisodeTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary(EventSample.DictionaryTag);
        OpenDictionary("item");
        OpenDictionary("event_auto");
    }

    /// <summary>Per episode of the map: H held, U unlockable with keys, L locked.</summary>
    [Theory]
    [InlineData(false, "", 1000, "LLL")]
    [InlineData(false, "1", 1000, "HLL")]
    [InlineData(true, "", 1000, "ULL")]
    [InlineData(true, "1", 1000, "HUL")]
    [InlineData(true, "1", 99, "HLL")]
    [InlineData(true, "1", 100, "HUL")]
    [InlineData(true, "12", 200, "HHU")]
    [InlineData(true, "2", 1000, "UHU")]
    public void AnEpisodeUnlocksWithKeysOnlyAfterTheCloseAndInListOrder(bool closed, string held, int points, string expected)
    {
        // Each character is an episode number, so "12" seeds rows for episodes 1 and 2 and an
        // empty string seeds none. The rows carry no read time, because holding an episode depends
        // on the row alone.
        LogIn(points, [.. held.Select(no => Episode(Maps, Map, no - '0'))]);
        if (closed)
        {
            At(KindsClose);
        }

        var episodes = StorySelectEventDM.GetEventStoryEpisodeList(Map).Where(episode => !episode.IsSummary);

        // An unlockable episode reports IsLocked as false although it isn't held, so the two flags
        // have to be read together. Both being true maps to '?', which no expected string
        // contains, so that state fails the test.
        Assert.Equal(expected, string.Concat(episodes.Select(episode => episode switch
        {
            { IsLocked: true, IsUnlockable: false } => 'L',
            { IsLocked: false, IsUnlockable: true } => 'U',
            { IsLocked: false, IsUnlockable: false } => 'H',
            _ => '?',
        })));
    }

    [Fact]
    public void AHeldEpisodeIsNewUntilReadAndTheSummaryLeadsTheList()
    {
        // Covers the three states: episode 1 is held and read, 2 is held and unread, and 3 has no
        // row. Only 2 counts as new, so a missing row isn't mistaken for an unread one.
        LogIn(0, [Episode(Maps, Map, 1, Read), Episode(Maps, Map, 2)]);

        var list = StorySelectEventDM.GetEventStoryEpisodeList(Map);

        var summary = Assert.IsType<StorySelectEventDM.EventStorySummary>(list[0]);
        Assert.Equal((0, true, false, false, false), (summary.No, summary.IsSummary, summary.IsNew, summary.IsLocked, summary.IsUnlockable));
        Assert.True(summary.IsOpen && summary.IsUnlockableInSession);
        Assert.False(string.IsNullOrEmpty(summary.EpisodeText));
        Assert.Equal([(1, false), (2, true), (3, false)], list.Skip(1).Select(episode => (episode.No, episode.IsNew)));
        Assert.Equal(["第1話", "第2話", "第3話"], list.Skip(1).Select(episode => episode.EpisodeText));
        Assert.All(list.Skip(1), episode => Assert.Equal("イベントポイントを集めると解放されます", episode.UnlockCondition));
        // The key prices are reported even while the event runs and keys can't yet be used, unlike
        // the selectable version's price, which is 0 until the close.
        Assert.Equal([0, 100, 200], list.Skip(1).Select(episode => episode.SpecialUnlockKeyCount));
    }

    [Fact]
    public void TheSummaryDialogTakesTheRowsPicturesAlignmentAndOutlineAndCentresWhiteWithoutThem()
    {
        LogIn(0, []);

        var marathon = Summary(StorySelectEventDM.GetEventStoryEpisodeList(Marathon)).BgImageDialogContent;
        var later = Summary(StorySelectEventDM.GetEventStoryEpisodeList(EventSample.LaterMarathonId)).BgImageDialogContent;

        Assert.Equal(("event/summary_101_bg", "event/summary_101_banner", TextHorizontalAlignment.Left, true), (marathon.BackgroundPath, marathon.BannerPath, marathon.Alignment, marathon.EnableFontOutline));
        Assert.Equal((1f, 0f, 0f, 1f), (marathon.FontOutlineColor.R, marathon.FontOutlineColor.G, marathon.FontOutlineColor.B, marathon.FontOutlineColor.A));
        Assert.False(string.IsNullOrEmpty(marathon.ContentDetail));
        Assert.Equal((string.Empty, string.Empty, TextHorizontalAlignment.Center, false), (later.BackgroundPath, later.BannerPath, later.Alignment, later.EnableFontOutline));
        // With channels from 0 to 1 the product is 1 only if all four are 1, which means opaque
        // white.
        Assert.Equal(1f, later.FontOutlineColor.R * later.FontOutlineColor.G * later.FontOutlineColor.B * later.FontOutlineColor.A);
    }

    [Theory]
    [InlineData("not hex")]
    [InlineData("")]
    [InlineData(null)]
    public void AnOutlineColourThatIsNotHexDrawsWhiteInsteadOfStoppingTheList(string? colour)
    {
        // Builds the content straight from a row, with no login or list, so the colour string is
        // the only thing that varies between the cases.
        var content = new StorySelectEventDM.EventStorySummaryBGImageDialogContent(new ServerSummary(colour));

        Assert.Equal((1f, 1f, 1f, 1f), (content.FontOutlineColor.R, content.FontOutlineColor.G, content.FontOutlineColor.B, content.FontOutlineColor.A));
    }

    /// <summary>
    /// The expected value is a list index with the summary at 0. A new episode 2 gives 2. With only
    /// episode 1 held and no points, index 2 is the first locked entry, so the focus stays at 1.
    /// With all three read, a remembered 2 wins, while 9 matches no episode and falls back to the
    /// last one, 3, just as 0 does.
    /// </summary>
    [Theory]
    [InlineData("a new episode", 0, 2)]
    [InlineData("the third entry locked first", 0, 1)]
    [InlineData("all held", 2, 2)]
    [InlineData("all held", 9, 3)]
    [InlineData("all held", 0, 3)]
    public void TheListOpensOnTheFirstNewOrTheLastUnlockedOrTheRememberedEpisode(string rows, int remembered, int expected)
    {
        StoredRow[] seeded = rows switch
        {
            "a new episode" => [Episode(Maps, Map, 1, Read), Episode(Maps, Map, 2), Episode(Maps, Map, 3)],
            "the third entry locked first" => [Episode(Maps, Map, 1, Read)],
            _ => [.. Enumerable.Range(1, 3).Select(no => Episode(Maps, Map, no, Read))],
        };
        LogIn(0, seeded);
        At(KindsClose);
        if (remembered != 0)
        {
            StorySelectEventDM.SaveEventStoryEpisodeNo(Map, remembered);
        }

        Assert.Equal(expected, StorySelectEventDM.GetEventStoryEpisodeFocusIndex(Map, StorySelectEventDM.GetEventStoryEpisodeList(Map)));
        // An empty list gives 0 even when an episode number is remembered, so the caller gets no
        // index taken from another list.
        Assert.Equal(0, StorySelectEventDM.GetEventStoryEpisodeFocusIndex(Map, []));
        StorySelectEventDM.ClearEventStoryEpisodeNo();
        Assert.Equal(0, StorySelectEventDM.GetEventStoryEpisodeNo(Map));
    }

    [Fact]
    public void ABackstageEpisodeOpensByItsConditionWhileTheEventRunsAndByKeysAfter()
    {
        LogIn(0, []);
        var condition = StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(1))!;

        // One day into the event, inside the first episode's window. No rows are seeded, so the
        // first and fourth episodes are open and new through their conditions alone.
        At(EventSample.CountdownStart + 86400);
        var inWindow = Backstages(Countdown);
        Assert.Equal([(true, false), (false, true), (false, true), (true, false)], inWindow.Select(episode => (episode.IsNew, episode.IsLocked)));
        Assert.Equal("舞台裏 第1話", inWindow[0].EpisodeText);
        // CloseAt is exclusive, so the text shows the second before it: a window closing at 00:00
        // reads 23:59 of the day before. The invariant culture keeps the slash and colon from
        // following the machine's settings.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:MM/dd HH:mm}〜{1:MM/dd HH:mm}の間に解放されます", Local(condition.OpenAt), Local(condition.CloseAt!.Value - 1)), inWindow[0].UnlockCondition);
        Assert.Equal("対象のライブをプレイすると解放されます", inWindow[1].UnlockCondition);
        // The live's episode is locked but can still be opened during the event, whereas the one
        // with no valid condition can't.
        Assert.Equal([true, true, false, true], inWindow.Select(episode => episode.IsUnlockableInSession));
        Assert.All(inWindow, episode => Assert.True(episode.IsBackstageStory));

        // The window has passed but the countdown hasn't closed, so the episode is locked with no
        // way to open it until keys apply.
        At(Now.ToUnixTimeSeconds());
        var past = Backstages(Countdown)[0];
        Assert.True(past.IsLocked && !past.IsNew && !past.IsUnlockableInSession);
        Assert.Equal($"「{StorySelectEventDM.GetEventStoryChapterById(Countdown)!.Title}」の期間中に解放できませんでした", past.UnlockCondition);

        At(KindsClose);
        Assert.All(Backstages(Countdown), episode => Assert.Equal("ストーリーイベントポイントを使って解放できます", episode.UnlockCondition));
        Assert.Equal(2, StorySelectEventDM.GetBackstageEventStoryEpisode(Countdown, 2)?.No);
        Assert.Null(StorySelectEventDM.GetBackstageEventStoryEpisode(Countdown, 9));
    }

    [Fact]
    public void WhileTheEventRunsTheSelectableVersionUnlocksByCollectingAndNamesTheItem()
    {
        LogIn(1000, [Episode(Marathons, Marathon, 1, Read), Episode(Marathons, Marathon, 2, Read)]);
        var item = CollectItemMaster.Get(1)!;

        var episode = StorySelectEventDM.GetEventStoryEpisode(Marathon, 2)!;

        Assert.True(episode.HasUserSelectableStory && episode.IsLockedUserSelectable && !episode.IsUnlockableUserSelectable);
        Assert.Equal(0, episode.SpecialUnlockKeyCountForUserSelectable);
        Assert.Equal($"{item.InlineImageTag}{item.Name}を10{item.ItemUnit}集めると選択版が解放されます", episode.UnlockConditionForUserSelectable);
        var plain = StorySelectEventDM.GetEventStoryEpisode(Marathon, 1)!;
        // For an episode without a selectable version, the selectable flags and price mirror the
        // plain ones, so the expected values are read from the episode itself.
        Assert.Equal((false, plain.IsLocked, plain.IsUnlockable, plain.SpecialUnlockKeyCount, string.Empty), (plain.HasUserSelectableStory, plain.IsLockedUserSelectable, plain.IsUnlockableUserSelectable, plain.SpecialUnlockKeyCountForUserSelectable, plain.UnlockConditionForUserSelectable));
    }

    /// <summary>
    /// The price is 300, so 300 points make the version unlockable and 299 leave it locked. One
    /// unlocked before the close needs no points, and is new because its row has no selectable read
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0L, 300, false, true, false)]
    [InlineData(0L, 299, true, false, false)]
    [InlineData(1L, 0, false, false, true)]
    public void AfterTheCloseTheSelectableVersionSellsForKeysAndOneUnlockedInTimeStays(long unlockedInTime, int points, bool locked, bool unlockable, bool isNew)
    {
        var unlockedAt = unlockedInTime == 0 ? 0 : Now.ToUnixTimeSeconds();
        LogIn(points, [Episode(Marathons, Marathon, 1, Read), Episode(Marathons, Marathon, 2, Read, selectableUnlock: unlockedAt)]);
        At(MarathonClose);

        var episode = StorySelectEventDM.GetEventStoryEpisode(Marathon, 2)!;

        Assert.Equal((locked, unlockable, isNew, 300), (episode.IsLockedUserSelectable, episode.IsUnlockableUserSelectable, episode.IsUserSelectableNew, episode.SpecialUnlockKeyCountForUserSelectable));
        Assert.Equal("ストーリーイベントポイントを使って解放できます", episode.UnlockCondition);
    }

    [Fact]
    public void ARallyNamesItsMoneyOrTheDefaultMoneyAndMissionEpisodesTheirTitles()
    {
        LogIn(0, []);

        Assert.Equal("<img src=\"Sprites/Inline/item/rally_401_money_inline\"/>を集めると解放されます", StorySelectEventDM.GetEventStoryEpisode(EventSample.RallyId, 1)!.UnlockCondition);
        Assert.Equal("<img src=\"Sprites/Inline/item/event_rally_money_default_inline\"/>を集めると解放されます", StorySelectEventDM.GetEventStoryEpisode(EventSample.PlainRallyId, 1)!.UnlockCondition);
        Assert.Equal(["第1話", "はじめてのミッション", "mission_301_title_3"], StorySelectEventDM.GetEventStoryEpisodeList(EventSample.MissionStoryId).Where(episode => !episode.IsSummary).Select(episode => episode.EpisodeText));
        // An unknown chapter throws instead of giving an empty list, while an unknown episode
        // number within a chapter gives null.
        Assert.Throws<InvalidOperationException>(() => StorySelectEventDM.GetEventStoryEpisodeList(999));
    }

    [Fact]
    public void ACountdownLiveStartPlaysTheEpisodeItUnlockedAndForgetsItOrSkipsAndKeepsIt()
    {
        LogIn(0, [Episode(Marathons, Marathon, 1), Episode(Marathons, Marathon, 2, Read, selectableUnlock: Read)]);
        var state = Wendrel.State.Inst!;
        var played = new List<StoryEventParam>();
        var skips = 0;

        // The player holds no episode 9, so the check calls the skip action and leaves the lookup
        // in place. The second call below finds it still set and skips again, which accounts for
        // both skips.
        state.LiveEventCountdownLookupEpisode = new() { ChapterId = Marathon, EpisodeNo = 9 };
        StorySelectEventDM.CheckCDLNewEventStory(played.Add, () => skips++);
        Assert.Equal((1, 0), (skips, played.Count));
        Assert.NotNull(state.LiveEventCountdownLookupEpisode);

        StorySelectEventDM.CheckCDLNewEventStory(played.Add, () => skips++);
        state.LiveEventCountdownLookupEpisode = new() { ChapterId = Marathon, EpisodeNo = 2 };
        StorySelectEventDM.CheckCDLNewEventStory(played.Add, () => skips++);
        state.LiveEventCountdownLookupEpisode = new() { ChapterId = Marathon, EpisodeNo = 1 };
        StorySelectEventDM.CheckCDLNewEventStory(played.Add, () => skips++);

        Assert.Equal(2, skips);
        // Episode 2 has a selectable unlock time in its row and episode 1 has none, which decides
        // CanUserSelectable for each.
        Assert.Equal([(2, true), (1, false)], played.Select(param => (param.EpisodeNo, param.CanUserSelectable)));
        Assert.Null(state.LiveEventCountdownLookupEpisode);
    }

    private static StorySelectEventDM.EventStorySummary Summary(List<StorySelectEventDM.EventStoryEpisode> list) => Assert.IsType<StorySelectEventDM.EventStorySummary>(list[0]);

    /// <summary>
    /// Drops the summary, so index 0 here is backstage episode 1, unlike in the unfiltered lists.
    /// </summary>
    private static List<StorySelectEventDM.EventStoryEpisode> Backstages(int chapter) => [.. StorySelectEventDM.GetBackstageStoryEpisodeList(chapter).Where(episode => !episode.IsSummary)];

    private static DateTimeOffset Local(long at) => Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(at);

    private void LogIn(int points, StoredRow[] rows) =>
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = points }, Rows = rows });

    /// <summary>
    /// A summary row made in memory, whose outline is on and whose colour is whatever the test
    /// passes, including null.
    /// </summary>
    private sealed class ServerSummary(string? colour) : IStoryEventSummaryMasterRow
    {
        public int Id => 1;

        public int EventId => 950;

        public string? Title => "summary";

        public string? Description => null;

        public string? BackgroundAssetPath => null;

        public string? BannerAssetPath => null;

        public TextHorizontalAlignment? Alignment => null;

        public bool FontOutline => true;

        public string? FontOutlineColor => colour;
    }
}
