using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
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

    private static readonly long Start = Now.ToUnixTimeSeconds();

    public MarathonRankingScreenTests()
    {
        OpenDictionaries(["event_marathon", "live", "common", "card", "item", "story"]);

        // The tiers' reward icons with their background, and the user's card.
        Live.Play.InstalledPictures.Install(
            source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, ["item/sns_coin", Tolvane.DM.Dbapi.Constant.ItemDefaultThumbnailBackgroundAssetPath]),
            ContentBuilder.Packs.DemoAssets.WriteCardPictures);
    }

    [Fact]
    public void AfterARefreshThatMovesTheUserWithinHisTierTheRecycledCellMarksHisNewRank()
    {
        Rival(900);
        LogIn(700);
        Assert.Equal("success", Fetch());
        var tab = EventScenePart.Wake<LiveEventRanking>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath).RankingReward!;
        tab.Setup();
        var cell = tab.ListView!.SceneObject.GetComponentsInChildren<RankingRewardCell>().Single(shown => shown.UserFocus!.ActiveSelf);
        var before = cell.UserPosition!.LocalPosition.Y;

        Rival(850);
        Rival(800);
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal("success", Refresh());
        tab.OnUpdateCell(cell.SceneObject, tab.FocusedIndex);

        var tier = tab.RewardList[tab.FocusedIndex];
        Assert.Equal((2, 10), (tier.UpperRank, tier.LowerRank));
        Assert.Equal(4, LiveEventDM.GetLiveEventRankingUserInfo().CurrentRank);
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
        At(closeAt + EventMarathonFacts.AggregationDelay + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal("success", Refresh());
        Read();

        Assert.Equal([("あと5分で更新", false), ("更新", true), ("集計中", true), ("結果確定", false)], seen);
    }

    /// <summary>Logs in a player past the tutorial, his login counted today, holding a run of the marathon with the points.</summary>
    private void LogIn(int points) => LogInAs(
        new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Start - Day, ["lastlogin_days_count_at"] = Start },
        MarathonTests.Run(points: points, marathonId: Marathon));

    private void Rival(int points) => Server.Controls.SeedPlayer(new PlayerSeed { Rows = [MarathonTests.Run(points: points, marathonId: Marathon)] });

    private void At(long time)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(time);
        Clock.SetServerTime(time, 0, isGuarded: true);
    }

    private string Fetch() => Outcome(done => LiveEventDM.FetchLiveEventByIdOrLast(() => done("success"), () => done("failure"), () => done("day changed"), Marathon), "the marathon fetch");

    private string Refresh() => Outcome(done => LiveEventDM.FetchLiveEventRanking(() => done("success"), () => done("failure")), "the ranking refresh");

    private string Outcome(Action<Action<string>> call, string description)
    {
        string? outcome = null;
        call(result => outcome = result);
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, description);
        return outcome ?? "terminal";
    }
}
