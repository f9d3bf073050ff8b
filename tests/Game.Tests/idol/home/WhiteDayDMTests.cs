using System.Text.Json.Nodes;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The White Day event against the local server, placed over the sample clock: idols 3, 1 and 2 return gifts over
/// backgrounds of their own; the player has cleared the main tutorial.
/// </summary>
public sealed class WhiteDayDMTests : SampleMasterServerTest
{
    private const string TakePath = "/idol/takeWhitedayGift";

    public WhiteDayDMTests()
    {
        Server.Controls.PlaceWhiteDay(Now.ToUnixTimeSeconds() - 60, Now.ToUnixTimeSeconds() + 3600);
        LogInAs(
            new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = 1, ["favorite_idol_id"] = 1 },
            [.. WhiteDayFacts.IdolIds.Select(idol => LocalServer.Testing.PlayerSeed.Idol(idol, selectedCardId: 100000 + idol))]);
        VisitHome();
    }

    private static Wendrel.Structure.WhitedayGiftEvent Event => Wendrel.State.Inst!.WhitedayGiftEvent!;

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(-1, 0, false)]
    [InlineData(-5, 1, true)]
    public void TheEventRunsFromItsStartToJustBeforeItsEndAndIsDroppedOutside(int start, int end, bool runs)
    {
        var now = Wendrel.Clock.Timestamp!.Value;
        (Event.StartAt, Event.EndAt) = (now + start, now + end);

        Assert.Equal(runs, WhiteDayDM.CheckWhiteday());
        Assert.Equal(runs, Wendrel.State.Inst!.WhitedayGiftEvent is not null);
    }

    [Fact]
    public void TheInfoListsEveryIdolByIdOverHerBackgroundWithHerGift()
    {
        var info = WhiteDayDM.GetWhitedayInfo()!;

        Assert.Equal([1, 2, 3], info.IdolDataList.Select(idol => idol.IdolId));
        Assert.Equal([1, 2, 3], Event.GiftAllIdolIdList);
        Assert.Equal(WhiteDayFacts.BackgroundPath(2), info.IdolDataList[1].BackgroundTheme.PicturePath);
        Assert.Equal(Tolvane.DM.WendrelDM.ItemDM.ToIItem(Tolvane.DM.Dbapi.ItemType.Collect, ContentBuilder.Master.IdolSample.WhiteDayReturnItemId, null, 1).Name, info.IdolDataList[1].PresentInfo.Name);
        Assert.Equal((WhiteDayFacts.GiftEventId, WhiteDayFacts.HomeImagePath), (info.EventId, info.EntranceButtonAssetPath));
        Assert.Equal(3, WhiteDayDM.GetFirstWhitedayPerformanceIdolCount());
        Assert.Equal(WhiteDayFacts.MoviePath, WhiteDayDM.GetWhiteDayMovie().MoviePath);
        Assert.Null(WhiteDayDM.GetWhiteDayMovie().Sound);
    }

    [Fact]
    public void NoInfoBeforeTheTutorialIsClearedOrAfterTheEvent()
    {
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 0;
        Assert.Null(WhiteDayDM.GetWhitedayInfo());

        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;
        Event.EndAt = Event.StartAt;
        Assert.Null(WhiteDayDM.GetWhitedayInfo());
    }

    [Fact]
    public void MissingListsReadAsEmptyAndAnIdolWithoutDataIsLeftOut()
    {
        Event.GiftReturnIdolIdList = null;
        Event.GiftAllIdolIdList = [99, 2];
        Event.BackgroundIdolSet = null;

        var info = WhiteDayDM.GetWhitedayInfo()!;

        Assert.False(WhiteDayDM.IsExistFirstWhitedayPerformanceIdol());
        Assert.Equal([2], info.IdolDataList.Select(idol => idol.IdolId));
        Assert.True(info.IdolDataList[0].BackgroundTheme.IsSystemBackground);
    }

    [Fact]
    public void ATakenGiftTakesTheServersWaitingListAndTellsTheViews()
    {
        var told = 0;
        var watcher = new Watcher(() => told++);
        Tolvane.View.Common.ViewObserver.Instance.Register(watcher);

        var outcome = Take([2]);

        Tolvane.View.Common.ViewObserver.Instance.UnRegister(watcher);
        Assert.Equal("success", outcome);
        Assert.Equal([3, 1], Event.GiftReturnIdolIdList);
        Assert.Equal((1, false, true), (told, WhiteDayDM.IsFirstWhitedayPerformance(2), WhiteDayDM.IsFirstWhitedayPerformance(1)));
    }

    [Fact]
    public void OutsideTheEventNothingIsSentAndTheServersRefusalsAreTold()
    {
        Event.EndAt = Event.StartAt;
        Assert.Equal("not available", Take([1]));
        Assert.Empty(Received(TakePath));

        VisitHome();
        Assert.Equal("other error", Take([1, 4]));
        Server.Controls.PlaceWhiteDay(1, 2);
        Assert.Equal("not available", Take([1]));
        Assert.Equal(2, Received(TakePath).Count);
        Assert.Equal([3, 1, 2], Event.GiftReturnIdolIdList);
    }

    private string Take(List<int> idols)
    {
        string? outcome = null;
        ReturnGiftDM.ReturnGift(WhiteDayFacts.GiftEventId, idols, () => outcome = "success", () => outcome = "not available", () => outcome = "other error");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the take");
        return outcome!;
    }

    private sealed class Watcher(Action told) : Tolvane.View.Common.IObservable
    {
        public IReadOnlyDictionary<Tolvane.View.Common.ObserveType, Action<bool?>?>? OnNotified { get; } =
            new Dictionary<Tolvane.View.Common.ObserveType, Action<bool?>?> { [Tolvane.View.Common.ObserveType.ReturnWhitedayGift] = _ => told() };
    }
}
