/*
 * Checks the seasonal event's board logic and its view against a sample server. The constructor
 * logs a player in and visits the home, and the tests then write the client's held state directly:
 * Own sets the collect item amount and Clock.SetServerTime moves the time. Most tests read the
 * answer back from EventSeasonalDM, while those that need the view go through OpenBoard, which
 * builds the board on a scene. Amount, clock and live selection are shared client state, so a test
 * sets the ones it needs before the call under test.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.View;
using Wendrel;
using Game.Tests.View.Dialog;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Events.Seasonal;

/// <summary>
/// The seasonal event's score board over the local server's home answer: its missions 11, 12 and 13 ask for 100, 300
/// and 600 of the collect item and pay an item, coins and a story episode; the board follows the owned amount and the
/// clock to the event's end.
/// </summary>
public sealed class SeasonalEventTests : SampleMasterServerTest
{
    private const int EventId = SeasonalEventFacts.Id;

    /// <summary>
    /// The login comes first because the home visit needs a player, and the visit comes last so
    /// that the board's data is held before a test runs. The seeded player is past the tutorial and
    /// has today's login already counted.
    /// </summary>
    public SeasonalEventTests()
    {
        var start = Now.ToUnixTimeSeconds();
        LogInAs(new Dictionary<string, JsonNode?>
        {
            ["tutorial_step"] = 100,
            ["tutorial_end_at"] = start - 86400,
            ["lastlogin_days_count_at"] = start,
        });
        OpenDictionaries(["event_seasonal", "event_mission", "live", "item", "common"]);
        VisitHome();
    }

    /// <summary>
    /// The missing amount is the next condition minus the owned one: 100 owned reaches the first
    /// mission and leaves 300 - 100 = 200, and 599 leaves 600 - 599 = 1. The text is also null at 0
    /// and 100, where the test asks only that some text is there.
    /// </summary>
    public static TheoryData<int, bool, string, string?> Owned => new()
    {
        // Owned amount, whether a next reward shows, the amount still missing, the next reward's text (null: all reached).
        { 0, true, "100", null },
        { 100, true, "200", null },
        { 599, true, "1", "イベントストーリー第1話" },
        { 600, false, "0", null },
        { 1000, false, "0", null },
    };

    [Theory]
    [MemberData(nameof(Owned))]
    public void AnAmountEqualToAConditionReachesItAndTheNextMissionIsALaterOne(int owned, bool isNext, string missing, string? story)
    {
        Own(owned);

        var board = EventSeasonalDM.GetScoreBoard(EventId);

        Assert.Equal((isNext, missing, $"{owned}"), (board.IsNextReward, board.NextRewardPointText, board.OwnedEventPoint));
        if (!isNext)
        {
            // With no mission left the board's text is null, yet GetNextRewardItem still returns
            // an object, whose name is empty, so callers need no null check on it.
            Assert.Null(board.NextRewardText);
            Assert.Equal(string.Empty, EventSeasonalDM.GetNextRewardItem(EventId).Name);
        }
        else if (story is not null)
        {
            Assert.Equal(story, board.NextRewardText);
        }
        else
        {
            Assert.False(string.IsNullOrEmpty(board.NextRewardText), "the next item reward has no text");
        }
    }

    /// <summary>
    /// Minutes round up, so 1 and 59 seconds left both read as one minute, and 30 days reads as "30
    /// days or more". Zero or negative time left empties the balloon and switches the button's
    /// label to the ended text.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(-5, "", false)]
    [InlineData(1, "残り1分", true)]
    [InlineData(59, "残り1分", true)]
    [InlineData(3600, "残り1時間", true)]
    [InlineData(30 * 86400, "残り30日以上", true)]
    public void TheBalloonCountsAStartedMinuteWholeAndEmptiesAtTheEnd(long left, string balloon, bool open)
    {
        Clock.SetServerTime(SeasonalEventFacts.EndAt - left, 0, isGuarded: true);

        var periodic = EventSeasonalDM.GetPeriodicScoreBoard(EventId);

        Assert.Equal(balloon, periodic.LiveButtonBalloon);
        Assert.Equal(open ? "ライブへ" : "イベントは終了しました", periodic.LiveButtonLabel);
    }

    /// <summary>
    /// The argument is subtracted from the end, so 0 is the end second itself and -1 is one second
    /// after it. IsClosed is still false at the end second, although the live button already reads
    /// as ended there; the two limits differ by one second.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void TheEventIsOpenAtItsEndSecondAndClosedAfter(long pastEnd, bool closed)
    {
        Clock.SetServerTime(SeasonalEventFacts.EndAt - pastEnd, 0, isGuarded: true);

        Assert.Equal(closed, EventSeasonalDM.IsClosed());
    }

    /// <summary>
    /// An int and a text of decimal digits, with a sign or without, give an id. A word, null and a
    /// boxed double are refused even when the double is whole, and the id then reads 0.
    /// </summary>
    public static TheoryData<object?, bool, int> Params => new()
    {
        { EventId, true, EventId },
        { $"{EventId}", true, EventId },
        { "-3", true, -3 },
        { "five", false, 0 },
        { null, false, 0 },
        { 5.0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Params))]
    public void ADecimalTextOpensTheSameEventAsTheEqualInt(object? param, bool found, int id)
    {
        Assert.Equal(found, EventSceneParam.TryGetId(param, out var read));
        Assert.Equal(id, read);
    }

    /// <summary>The story button's chapter: the event's own mission story, open for its whole run, with its two episodes.</summary>
    [Fact]
    public void TheStoryButtonsChapterIsTheEventsMissionStoryWithItsEpisodes()
    {
        // Summary episodes are filtered out before the numbers are compared, so the expected 1 and
        // 2 are the story's own episodes in list order.
        var chapter = StorySelectEventDM.GetEventSeasonalStoryChapter(EventId);

        Assert.Equal(EventId, chapter.Id);
        Assert.Equal(SeasonalEventFacts.BackgroundAssetPath, chapter.BackgroundAssetPath);
        Assert.Equal([1, 2], StorySelectEventDM.GetEventStoryEpisodeList(EventId).Where(episode => !episode.IsSummary).Select(episode => episode.No));
    }

    /// <summary>
    /// 599 and 600 lie on either side of the last condition. The all-clear container and the three
    /// next-reward parts must switch together, since one left active would show both states at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void WithEveryRewardReachedTheBoardShowsTheAllClearTextInPlaceOfTheNextReward(int owned, bool allClear)
    {
        // The amount is set before the board is opened because the test does not refresh the board
        // afterwards.
        Own(owned);

        var board = OpenBoard();

        Assert.Equal(allClear, board.AllClearContainer!.ActiveSelf);
        Assert.Equal(!allClear, board.NextRewardPointContainer!.ActiveSelf);
        Assert.Equal(!allClear, board.NextRewardDetail!.SceneObject.ActiveSelf);
        Assert.Equal(!allClear, board.NextRewardItemThumbnailContainer!.SceneObject.ActiveSelf);
        Assert.Equal(EventSeasonalDM.GetScoreBoard(EventId).AllClearText, board.AllClearText!.Text);
    }

    [Fact]
    public void AfterTheEndTheLiveButtonOpensTheExpiredDialogAndTheSelectionStays()
    {
        // The board is opened while the event still runs and the clock passes the end only
        // afterwards, so the click itself has to notice the expiry.
        var board = OpenBoard();
        var selection = Wendrel.State.Inst!.LiveSelectState;
        Clock.SetServerTime(SeasonalEventFacts.EndAt + 1, 0, isGuarded: true);

        board.OnClickLiveButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        Assert.Equal((EventSeasonalDM.GetEventSeasonalExpiredTitle(), EventSeasonalDM.GetEventSeasonalExpiredMessage()), (dialog.Title(), dialog.Message()));
        // Same compares the reference, so even an equal selection newly built by the click would
        // fail.
        Assert.Same(selection, Wendrel.State.Inst.LiveSelectState);
    }

    /// <summary>
    /// A null entry ahead of the campaign must be skipped, not taken as the first one. The campaign
    /// replaces the live and the category but keeps the Hard difficulty chosen earlier; an empty
    /// list leaves all three as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLivesPointTheSelectionAtTheFirstCampaignAndWithoutOneKeepIt(bool withCampaign)
    {
        var state = Wendrel.State.Inst!;
        state.LiveSelectState = new LiveSelectState(ContentBuilder.Master.SampleSong.All[0].LiveId, LiveCategory.Permanent, LiveDifficulty.Hard);
        var before = state.LiveSelectState;
        state.LiveCampaignList = withCampaign ? [null, new LiveCampaign { LiveId = ContentBuilder.Master.SampleSong.All[1].LiveId }] : [];

        EventSeasonalDM.CreateCampaignLiveSelectState();

        Assert.Equal(
            withCampaign ? (ContentBuilder.Master.SampleSong.All[1].LiveId, LiveCategory.Campaign, LiveDifficulty.Hard) : (before.LiveId, before.Category, before.Difficulty),
            (state.LiveSelectState!.LiveId, state.LiveSelectState.Category, state.LiveSelectState.Difficulty));
    }

    /// <summary>
    /// Pictures are installed before the board is woken, and the scene gets its event id before
    /// Setup receives it. The caller sets the owned amount beforehand.
    /// </summary>
    private Tolvane.View.EventSeasonal.EventSeasonalScoreBoard OpenBoard()
    {
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures);
        var board = EventScenePart.Wake<Tolvane.View.EventSeasonal.EventSeasonalScoreBoard>(Host, Tolvane.View.EventSeasonal.EntryPoint.TemplatePath);
        var scene = new Engine.SceneObject("Scene").AddComponent<Tolvane.View.EventSeasonal.EntryPoint>();
        scene.EventID = EventId;
        board.Setup(scene);
        return board;
    }

    /// <summary>
    /// Replaces the client's held row for the collect item; nothing is sent to the server, so a
    /// later server answer could overwrite it.
    /// </summary>
    private static void Own(int amount) =>
        Tolvane.DM.WendrelDM.UserDM.UserCollectItemById[SeasonalEventFacts.CollectItemId] = new UserCollectItem { CollectItemId = SeasonalEventFacts.CollectItemId, Amount = amount };
}
