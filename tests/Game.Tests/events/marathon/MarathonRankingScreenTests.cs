/*
 * Wakes single parts of the marathon scene and checks what they show after fetches from the local
 * server: the user's marker in his tier, the refresh button, the scroll of the ranking tabs and
 * the icons of point rewards. Each test logs a player in, fetches the marathon and only then wakes
 * the part, which reads the record the client holds. Rivals are seeded on the server and reach the
 * client with the next fetch or refresh. At moves the server's and the client's time together, and
 * Outcome turns the callbacks of a request into a word to compare.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using SampleFacts;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LiveEvent;
using Wendrel;

namespace Game.Tests.Events.Marathon;

/// <summary>
/// The marathon's ranking screen of the scene's template against the local server, on the later marathon, which pays
/// by rank tiers (the first rank, the second to the tenth, the rest) and ends at the sample window's end.
/// </summary>
public sealed class MarathonRankingScreenTests : SampleMasterServerTest
{
    private const int Marathon = ContentBuilder.Master.EventSample.LaterMarathonId;
    private const long Day = 86400;

    /// <summary>
    /// The moment at which the tests begin; later times are counted from here or from the
    /// marathon's close.
    /// </summary>
    private static readonly long Start = Now.ToUnixTimeSeconds();

    /// <summary>
    /// The dictionaries and pictures are in place before a test wakes a screen, since the parts
    /// look up their texts and icons when they are set up.
    /// </summary>
    public MarathonRankingScreenTests()
    {
        OpenDictionaries(["event_marathon", "live", "common", "card", "item", "story"]);

        // The reward icons with their background, the user's card and a card reward's detail.
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteItemPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures,
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds);
    }

    /// <summary>
    /// One rival at 900 puts the user with 700 second. Two more at 850 and 800 put him fourth,
    /// still in the tier from 2 to 10, so the same cell has to move its marker.
    /// </summary>
    [Fact]
    public void AfterARefreshThatMovesTheUserWithinHisTierTheRecycledCellMarksHisNewRank()
    {
        Rival(900);
        LogIn(700);
        Assert.Equal("success", Fetch());
        var tab = EventScenePart.Wake<LiveEventRanking>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath).RankingReward!;
        tab.Setup();
        var cell = tab.ListView!.SceneObject.GetComponentsInChildren<RankingRewardCell>().Single(shown => shown.UserFocus!.ActiveSelf);
        // The position is kept now because the same cell is updated in place further down.
        var before = cell.UserPosition!.LocalPosition.Y;

        Rival(850);
        Rival(800);
        // The refresh is allowed again only after the full interval.
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal("success", Refresh());
        // Updates the cell directly, as the list does when it recycles one, so no scrolling is
        // needed.
        tab.OnUpdateCell(cell.SceneObject, tab.FocusedIndex);

        var tier = tab.RewardList[tab.FocusedIndex];
        Assert.Equal((2, 10), (tier.UpperRank, tier.LowerRank));
        Assert.Equal(4, LiveEventDM.GetLiveEventRankingUserInfo().CurrentRank);
        // MarkerY counts downwards from the centre while the local position counts upwards, hence
        // the minus sign.
        Assert.Equal(-RankingRewardCell.MarkerY(2, 2, 10, false, RankingReward.NotPercentRewardCellHeight), before, 3);
        Assert.Equal(-RankingRewardCell.MarkerY(4, 2, 10, false, RankingReward.NotPercentRewardCellHeight), cell.UserPosition.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheRefreshButtonReadsItsWaitAndLightsOnlyWhileARefreshIsAllowedThroughTheCloseAndTheFixing()
    {
        LogIn(700);
        Assert.Equal("success", Fetch());
        var screen = EventScenePart.Wake<LiveEventRanking>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath);
        var seen = new List<(string, bool)>();
        // Takes the text and the light at the same moment, so that each entry describes one state
        // of the button.
        void Read()
        {
            screen.UpdateTimedTexts();
            seen.Add((screen.RefreshButtonTimeText!.Text, screen.RefreshButton!.GetComponent<Tolvane.View.Common.SimpleToggle>()!.IsOn));
        }

        Read();
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Read();
        var closeAt = Wendrel.State.Inst!.LiveEventMarathon!.CloseAt;
        At(closeAt);
        Read();
        // By now the aggregation delay is over and a further interval has passed, so the refresh
        // goes through and can bring the fixed result.
        At(closeAt + EventMarathonFacts.AggregationDelay + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal("success", Refresh());
        Read();

        // The text and the light are separate: during the aggregation the text no longer offers an
        // update, yet the button is still lit.
        Assert.Equal([("あと5分で更新", false), ("更新", true), ("集計中", true), ("結果確定", false)], seen);
    }

    /// <summary>Twelve rivals lead the user, so his row lies down the around list; the other lists open at their first row.</summary>
    [Fact]
    public void TheAroundTabScrollsToTheUsersRowAndTheTopAndFriendTabsStartAtTheTop()
    {
        // The rivals hold 2000 down to 1890 points in steps of 10, all above the user's 700, which
        // makes him thirteenth.
        foreach (var place in Enumerable.Range(0, 12))
        {
            Rival(2000 - (place * 10));
        }

        LogIn(700);
        Assert.Equal("success", Fetch());
        var screen = EventScenePart.Wake<LiveEventRanking>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath);
        var list = screen.Ranking!.ListView!;
        // The distance is measured from the list's own origin and rounded, so that floats can be
        // compared for equality in the tuples.
        float FromTop() => MathF.Round(list.Content.LocalPosition.Y - list.ScrollOriginPoint.Y, 2);
        var seen = new List<(int Tab, float FromTop)>();
        // The around tab comes first, so a scroll carried over to the next tabs would show, and
        // again last, to prove that it finds the user's row anew.
        foreach (var tab in new[] { 2, 1, 3, 2 })
        {
            ViewUtility.TriggerButtonEvents(screen.Tabs[tab]!.GetComponent<ButtonBase>()!, InputEventType.OnClick);
            Assert.Equal((true, false), (screen.Ranking.SceneObject.ActiveSelf, screen.RankingReward!.SceneObject.ActiveSelf));
            seen.Add((tab, FromTop()));
        }

        // The last tab opened was the around tab, so this list is the one that its row index
        // belongs to.
        var user = screen.Ranking.RankerUserList.ToList().FindIndex(row => row.IsUser);
        var focused = MathF.Round(list.CalculateJumpPositionByRate(list.RateByIndex(user), false).Y - list.ScrollOriginPoint.Y, 2);
        // With a target of 0 all the readings would be alike and the comparison below would prove
        // nothing.
        Assert.True(focused > 0f, "the user's row lies within the around list's first screen");
        Assert.Equal([(2, focused), (1, 0f), (3, 0f), (2, focused)], seen);
    }

    /// <summary>One point reward cell shows the card reward, then a story reward, then the card again, as its list recycles it.</summary>
    [Fact]
    public void ACardRewardsIconOpensTheCardOnALongPressAndAStoryRewardsIconIgnoresIt()
    {
        LogIn(700);
        Assert.Equal("success", Fetch());
        var screen = EventScenePart.Wake<LiveEventReward>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath);
        screen.OnLoad();
        var card = screen.RewardList.Single(reward => reward.RewardItemData?.Card is not null);
        var story = screen.RewardList.First(reward => reward.RewardItemData is null);
        var cell = screen.ListView!.SceneObject.GetComponentsInChildren<RewardCell>().First(shown => shown.SceneObject.ActiveSelf);
        var icon = cell.Thumbnail!.IconButton!;

        // The card is set up first so that a card id left behind in the cell would show once the
        // story takes its place.
        cell.Setup(card);
        cell.Setup(story);
        // The icon stays active for a story, so the long press does reach it; the id of 0 is what
        // leaves nothing to open.
        Assert.Equal((true, 0), (icon.SceneObject.ActiveInHierarchy, cell.RewardCardId));
        icon.Execute(InputEventType.OnLongPress);
        Host.StepFrames(5);
        Assert.Null(DialogDriver.TopDialog);

        cell.Setup(card);
        Assert.Equal((true, StarterFacts.FirstCardMasterId), (icon.SceneObject.ActiveInHierarchy, cell.RewardCardId));
        icon.Execute(InputEventType.OnLongPress);
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true }, "the card detail open");
        Assert.Equal(StarterFacts.FirstCardMasterId, Assert.IsType<CardStatusDetailDialogItem>(((FullScreenDialog)DialogDriver.TopDialog!).ItemBase).CardId);
    }

    /// <summary>Logs in a player past the tutorial, his login counted today, holding a run of the marathon with the points.</summary>
    private void LogIn(int points) => LogInAs(
        new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Start - Day, ["lastlogin_days_count_at"] = Start },
        MarathonTests.Run(points: points, marathonId: Marathon));

    /// <summary>
    /// Adds another player with a run of the same marathon. The client's ranking does not change
    /// until it asks the server again.
    /// </summary>
    private void Rival(int points) => Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MarathonTests.Run(points: points, marathonId: Marathon)] });

    /// <summary>
    /// Both clocks must move together: the sample clock is the server's, the other is the client's
    /// idea of server time.
    /// </summary>
    private void At(long time)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(time);
        Clock.SetServerTime(time, 0, isGuarded: true);
    }

    private string Fetch() => Outcome(done => LiveEventDM.FetchLiveEventByIdOrLast(() => done("success"), () => done("failure"), () => done("day changed"), Marathon), "the marathon fetch");

    private string Refresh() => Outcome(done => LiveEventDM.FetchLiveEventRanking(() => done("success"), () => done("failure")), "the ranking refresh");

    /// <summary>
    /// Waits for a callback or for a terminal error reaction. Without the second condition, a
    /// request that ends in such an error would leave the wait hanging on a callback that does not
    /// come.
    /// </summary>
    private string Outcome(Action<Action<string>> call, string description)
    {
        string? outcome = null;
        call(result => outcome = result);
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, description);
        return outcome ?? "terminal";
    }
}
