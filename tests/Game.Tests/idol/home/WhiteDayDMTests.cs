/*
 * Checks how WhiteDayDM reads the event held in the client state and how ReturnGiftDM takes gifts
 * through the local server. The base constructor starts each test inside a running event, from 60
 * seconds before the sample time to an hour after it, with the gifts of idols 3, 1 and 2 waiting.
 * A test then edits the shared Event object in place or calls Take, and reads the result back from
 * WhiteDayDM, the state or the requests the server received.
 */
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Idol.Home;

/// <summary>The White Day event's data and the taking of gifts against the local server.</summary>
public sealed class WhiteDayDMTests : WhiteDayServerTest
{
    private const string TakePath = "/idol/takeWhitedayGift";

    /// <summary>
    /// Offsets are seconds from now. The start is inclusive and the end exclusive: (0, 1) runs,
    /// while (-1, 0) is already over because its end equals now.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(-1, 0, false)]
    [InlineData(-5, 1, true)]
    public void TheEventRunsFromItsStartToJustBeforeItsEndAndIsDroppedOutside(int start, int end, bool runs)
    {
        var now = Wendrel.Clock.Timestamp!.Value;
        (Event.StartAt, Event.EndAt) = (now + start, now + end);

        // The check also drops an event that isn't running from the state, so the state is looked
        // at only after it.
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

        // Clearing the tutorial again leaves the event's end as the only reason for the second
        // null.
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;
        Event.EndAt = Event.StartAt;
        Assert.Null(WhiteDayDM.GetWhitedayInfo());
    }

    [Fact]
    public void MissingListsReadAsEmptyAndAnIdolWithoutDataIsLeftOut()
    {
        Event.GiftReturnIdolIdList = null;
        // Idol 99 has no data, so of the two only idol 2 reaches the info.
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

        // Unregistered before the assertions, so that a failing one can't leave this watcher in
        // the shared observer.
        Tolvane.View.Common.ViewObserver.Instance.UnRegister(watcher);
        Assert.Equal("success", outcome);
        Assert.Equal([3, 1], Event.GiftReturnIdolIdList);
        Assert.Equal((1, false, true), (told, WhiteDayDM.IsFirstWhitedayPerformance(2), WhiteDayDM.IsFirstWhitedayPerformance(1)));
    }

    [Fact]
    public void OutsideTheEventNothingIsSentAndTheServersRefusalsAreTold()
    {
        // The client's own copy has ended, so the take is refused before a request goes out.
        Event.EndAt = Event.StartAt;
        Assert.Equal("not available", Take([1]));
        Assert.Empty(Received(TakePath));

        // Visiting the home brings the running event back into the state, which the next takes
        // need.
        VisitHome();
        // Idol 4 has no waiting gift, and that refuses the whole take: idol 1 stays in the list
        // checked at the end.
        Assert.Equal("other error", Take([1, 4]));
        // Only the server's event moves into the distant past. The client still sees its copy
        // running and sends the take, which makes two requests in all.
        Server.Controls.PlaceWhiteDay(1, 2);
        Assert.Equal("not available", Take([1]));
        Assert.Equal(2, Received(TakePath).Count);
        Assert.Equal([3, 1, 2], Event.GiftReturnIdolIdList);
    }

    private sealed class Watcher(Action told) : Tolvane.View.Common.IObservable
    {
        public IReadOnlyDictionary<Tolvane.View.Common.ObserveType, Action<bool?>?>? OnNotified { get; } =
            new Dictionary<Tolvane.View.Common.ObserveType, Action<bool?>?> { [Tolvane.View.Common.ObserveType.ReturnWhitedayGift] = _ => told() };
    }
}
