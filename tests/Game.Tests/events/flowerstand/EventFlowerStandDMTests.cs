/*
 * Checks which flower-stand event is current, which one is offered for entry and when each period
 * test turns. A test logs in through Enter with a favourite idol, replaces the events through
 * Deliver and sets the clock relative to Start before it asks EventFlowerStandDM anything. That
 * class remembers the chosen event between calls, so tests name, re-pick or clear it where the
 * answer depends on it.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Events.FlowerStand;

/// <summary>The flower-stand event data over loopback: the current event, the entry offer's order and gate, the home buttons and the period bounds.</summary>
public sealed class EventFlowerStandDMTests : FlowerStandLoopbackTest
{
    private const int First = 901;
    private const int Second = 902;
    private const int Third = 903;
    /// <summary>
    /// Seconds from an event's start to its close; the event itself ends after two of these.
    /// </summary>
    private const long Span = 100;

    [Theory]
    [InlineData(0L, Second)]
    [InlineData(10L, First)]
    [InlineData(-10L, Second)]
    public void TheCurrentEventIsTheLatestStartedAndAmongEqualStartsTheOneListedLast(long secondStartOffset, int expected)
    {
        Enter(1);
        // The offset is how much earlier Second starts than First. At 10 First is the later and
        // wins, at −10 Second is, and at 0 they tie and the later entry in the list, Second, wins.
        Deliver([Event(First, 10), Event(Second, 10 - secondStartOffset)]);
        ClockAt(Start + 100);

        Assert.Equal(expected, EventFlowerStandDM.GetFlowerStandEventId());
        // Naming the other event overrides the remembered choice. Clearing the cache drops that
        // override, and the next read works out the current event afresh.
        EventFlowerStandDM.SetFlowerStandEventId(First == expected ? Second : First);
        Assert.NotEqual(expected, EventFlowerStandDM.GetFlowerStandEventRow()!.Id);
        EventFlowerStandDM.ClearFlowerStandEventCache();
        Assert.Equal(expected, EventFlowerStandDM.GetFlowerStandEventId());
    }

    // Second's first birthday row is idol 2's; its later row of idol 1 does not count.
    [Theory]
    [InlineData(2, new[] { Second, First, 904, Third })]
    [InlineData(1, new[] { First, Second, 904, Third })]
    [InlineData(0, new[] { First, Second, 904, Third })]
    public void TheOfferRanksTheFavouritesBirthdayFirstThenByIdolThenTheRestNewestFirst(int favourite, int[] order)
    {
        Enter(favourite);
        // Favourite 2 lifts Second above First; favourite 1 or 0 leaves them in idol order, 1
        // before 2. Third and 904 have no birthday row and follow, 904 ahead although both start
        // together.
        Deliver([Event(First), Event(Second), Event(Third), Event(904)], (1, First, 1), (2, Second, 2), (3, Second, 1));
        ClockAt(Start + 100);

        var offered = new List<int>();
        foreach (var _ in order)
        {
            // Without an argument the call picks the best-ranked event not yet entered and makes
            // it the current one.
            EventFlowerStandDM.SetFlowerStandEventId();
            var id = EventFlowerStandDM.GetFlowerStandEventId();
            offered.Add(id);
            // An entered event leaves the candidates, so the next call names the next in rank.
            Tolvane.DM.WendrelDM.UserDM.UserEventFlowerStandById[id] = new Wendrel.Structure.UserEventFlowerStand { EventId = id, MainColor = 1 };
        }

        Assert.Equal(order, offered);
        // Every event is entered by now, and the call still ends on the last one offered rather
        // than on none.
        EventFlowerStandDM.SetFlowerStandEventId();
        Assert.Equal(order[^1], EventFlowerStandDM.GetFlowerStandEventId());
    }

    [Fact]
    public void TheSampleEventsGuideArrivesWithTheHomeInItsOrder()
    {
        // Nothing is delivered in its place, so the guide pages are those of the sample's own
        // event.
        Enter(4);

        var expected = SampleFacts.FlowerStandEventFacts.GuidePages.OrderBy(page => page.DisplayPriority).Select(page => (page.Title, page.Caption));
        Assert.Equal(expected, GuideSceneDM.GetEventFlowerStandGuideScene(SampleFacts.FlowerStandEventFacts.Id).Select(page => (page.Title!, page.Caption!)));
    }

    [Fact]
    public void TheOfferOpensOncePerLoginAndNeverWhileEverythingIsEnteredOrBeforeTheFirstVisitGuide()
    {
        // Second is already entered, which leaves First as the one event to offer.
        Enter(1, Stand(Second, 3));
        Deliver([Event(First), Event(Second)]);
        ClockAt(Start + 100);
        GuideSceneDM.SaveOverwrrite([GuideScene.HomeFirstVisit]);

        // This refusal comes from the first-visit guide and does not use up the login's offer, as
        // the next call shows.
        Assert.False(EventFlowerStandDM.IsShowFlowerStandEventEntryDialog());
        ReadAllGuides();
        Assert.True(EventFlowerStandDM.IsShowFlowerStandEventEntryDialog());
        // Asking is what spends the offer: the first true answer makes every repeat in this login
        // false.
        Assert.False(EventFlowerStandDM.IsShowFlowerStandEventEntryDialog());

        // A new login state renews the offer, so the refusal below has to come from the entered
        // events and not from the offer already spent.
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
        VisitHome();
        Tolvane.DM.WendrelDM.UserDM.UserEventFlowerStandById[First] = new Wendrel.Structure.UserEventFlowerStand { EventId = First, MainColor = 2 };
        Assert.False(EventFlowerStandDM.IsShowFlowerStandEventEntryDialog());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheHomeListsEveryRunningEventOldestFirst(int count)
    {
        Enter(1);
        // Event k starts k seconds before Start, so a higher id is older: three events are listed
        // as 903, 902, 901, the reverse of their delivery.
        Deliver([.. Enumerable.Range(0, count).Select(k => Event(First + k, -k))]);
        ClockAt(Start + 100);

        Assert.Equal(Enumerable.Range(0, count).Select(k => First + count - 1 - k), EventFlowerStandDM.GetEventFlowerStandHomeEventButtonInfos().Select(button => button.Id));
        Assert.Equal($"home/{First}", EventFlowerStandDM.GetEventFlowerStandHomeEventButtonInfos().Single(button => button.Id == First).BannerImagePath);
    }

    // Bounds from the event's start (offset 0), its close (a span) and its end (two spans), one second either side.
    [Theory]
    [InlineData(0L, true, false, false, false, false, true, "success")]
    [InlineData(1L, true, true, true, false, false, true, "success")]
    [InlineData(Span, true, true, true, true, false, true, "success")]
    [InlineData(Span + 1, true, true, false, true, true, true, "success")]
    [InlineData(2 * Span, true, true, false, true, true, false, "failure")]
    [InlineData((2 * Span) + 1, false, false, false, true, false, false, "failure")]
    public void EachTestHoldsItsOwnBounds(long offset, bool listed, bool running, bool entryOpen, bool closed, bool entryOver, bool homeButton, string fetch)
    {
        Enter(1);
        Deliver([Event(First, span: Span)]);
        // CheckPeriod and IsClosed take no id, so the event is named up front and they answer for
        // it even after it has left the list.
        EventFlowerStandDM.SetFlowerStandEventId(First);
        ClockAt(Start + offset);

        string? outcome = null;
        // Nothing waits between this call and the assertion, so one of the three actions has to
        // run before it returns.
        EventFlowerStandDM.FetchEventFlowerStand(() => outcome = "success", () => outcome = "failure", () => outcome = "day changed");
        // At exactly 100 entry is still open though the event already counts as closed; at 101
        // entry is over. At 200 the event is still listed and running, but its home button is gone
        // and the fetch fails. At 201 it leaves the list, and the entry-over test is false again.
        Assert.Equal(
            (listed, running, entryOpen, closed, entryOver, homeButton, fetch),
            (EventFlowerStandDM.GetFlowerStandEventRows().Count == 1, EventFlowerStandDM.CheckPeriod(), !EventFlowerStandDM.IsEntryAllFlowerStandEventInSession(), EventFlowerStandDM.IsClosed(),
                EventFlowerStandDM.IsNotNeedEntryFlowerStandEvent(First), EventFlowerStandDM.GetEventFlowerStandHomeEventButtonInfo() is not null, outcome));
    }

    [Fact]
    public void OnlyAnEventNamingACountdownLinksToIt()
    {
        Enter(1);
        // Second alone carries a countdown id, and the link is judged per event rather than by
        // whichever is current.
        Deliver([Event(First), Event(Second, values: [("event_countdown_id", 301)])]);

        Assert.Equal((false, true), (EventFlowerStandDM.GetEventFlowerStandLinkCDL(First), EventFlowerStandDM.GetEventFlowerStandLinkCDL(Second)));
    }

    [Fact]
    public void AnUnknownEventRaisesTheUndeliveredMessage()
    {
        Enter(1);

        // 999 is in no delivered row. Both lookups raise the same message instead of answering
        // false, which would read as an event not yet entered.
        Assert.Equal("フラスタイベントデータが配信されていません", Assert.Throws<InvalidOperationException>(() => EventFlowerStandDM.IsEntryFlowerStandEvent(999)).Message);
        Assert.Equal("フラスタイベントデータが配信されていません", Assert.Throws<InvalidOperationException>(() => EventFlowerStandDM.IsNotNeedEntryFlowerStandEvent(999)).Message);
    }
}
