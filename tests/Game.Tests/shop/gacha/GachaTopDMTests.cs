/*
 * Tests the static GachaTopDM against a gacha list placed in the shared state. Most tests build
 * wire groups with Group and Draw, store them with Begin, wrap one in a GachaGroup and ask
 * GachaTopDM about it. The wrapper mainly supplies the id: several answers come from the stored
 * group of that id, so a wrapper whose id is not stored is a case of its own. Begin must therefore
 * run before the first GachaTopDM call, and it returns the state that some tests then alter
 * directly.
 */
using Tolvane.DM;
using Wendrel.Structure;
using GachaGroup = Tolvane.DM.GachaGroup;
using GachaSelectIdol = Wendrel.Structure.GachaSelectIdol;
using GachaStory = Wendrel.Structure.GachaStory;

namespace Game.Tests.Shop.Gacha;

/// <summary>The stored gacha list: fetch order, lookups by id, expiry, the once-per-fetch appeal and the top screen's texts.</summary>
public sealed class GachaTopDMTests : GachaTest
{
    /// <summary>
    /// Ids are stored as 5, 2, 3, 4, 1 so that neither sorting by id nor reversing the list could
    /// give the expected 5, 4, 1.
    /// </summary>
    [Fact]
    public void TheListKeepsTheStoredOrderAndLeavesOutOnlyAGroupThatCannotBeBuilt()
    {
        // Two different reasons for being left out: group 2 has a draw paid with BailoutTicket,
        // group 3 has no visual. Neither may make the whole list fail.
        var broken = Group(2, Draw(21, payType: Tolvane.DM.Dbapi.PayType.BailoutTicket));
        var noVisual = Group(3, Draw(31));
        noVisual.GachaVisual = null;
        // Ended ten seconds ago, yet still expected in the list: expiry is asked separately and
        // does not filter here.
        var expired = Group(4, Draw(41));
        expired.EndAt = Now - 10;
        Begin(null, Group(5, Draw(51)), broken, noVisual, expired, Group(1, Draw(11)));

        Assert.Equal([5, 4, 1], GachaTopDM.GetGachaGroupList().Select(group => group.Id));
    }

    [Fact]
    public void StoringAFetchReplacesTheListsSharesTheSubscriptionsWithTheHomeAndReArmsTheAppeal()
    {
        var state = Begin(null, Group(9, Draw(91)));
        // Set to true beforehand, so the later False check proves that storing the fetch cleared
        // it.
        state.HomeState.IsNewGacha = true;
        var subscriptions = new List<GachaPointSubscription?> { new() { GachaPointId = 2, Amount = 1, GachaGroupId = 1 } };

        GachaTopDM.StoreGachaList(new GachaListResponse { GachaGroupList = [Group(1, Draw(11))], GachaPointSubscriptionList = subscriptions });

        Assert.Equal([1], state.GachaGroupList!.Select(group => group!.Id));
        // Same instance, not merely equal content: a change made through one state is seen through
        // the other.
        Assert.Same(state.GachaPointSubscriptionList, state.HomeState.GachaPointSubscriptionList);
        Assert.False(state.HomeState.IsNewGacha);
        Assert.True(state.ShouldOpenNewGachaAppeale);
        // The lookup key is GachaPointId. The only subscription has point id 2 and group id 1, so
        // asking for 1 must throw; matching on the group id by mistake would find it.
        Assert.Equal(1, GachaTopDM.GetGachaPointSubscription(2).GachaGroupId);
        Assert.Throws<InvalidOperationException>(() => GachaTopDM.GetGachaPointSubscription(1));
    }

    /// <summary>
    /// The boundary belongs to the expired side: with an end equal to Now (offset 0) the group is
    /// already expired, and one second before the end it is still within its period. The two
    /// methods are expected to be exact opposites in all three rows.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(-1, true, false)]
    public void AGroupExpiresWhenItsEndComes(long endAfterNow, bool expired, bool within)
    {
        var wire = Group(1, Draw(11));
        wire.EndAt = Now + endAfterNow;
        Begin(null, wire);
        var group = new GachaGroup(wire);

        Assert.Equal((expired, within), (GachaTopDM.IsGachaExpired(group), GachaTopDM.IsPeriodWithin(group)));
    }

    [Fact]
    public void AGroupTheServerDroppedIsExpiredAndItsLookupsFail()
    {
        // Group 7 is wrapped but never stored; only group 1 is. The story lookup answers null for
        // it while the tab, notice and appeal calls throw, so callers must treat them differently.
        var group = new GachaGroup(Group(7, Draw(71)));
        Begin(null, Group(1, Draw(11)));

        Assert.True(GachaTopDM.IsGachaExpired(group));
        Assert.Null(GachaTopDM.GetGachaStory(group));
        Assert.Throws<InvalidOperationException>(() => GachaTopDM.GetGachaTab(group));
        Assert.Throws<InvalidOperationException>(() => GachaTopDM.GetGachaNoticeId(group));
        Assert.Throws<InvalidOperationException>(() => GachaTopDM.CheckNewGachaAppeal(group, null, null, null));
    }

    /// <summary>Calls the appeal check for each group in turn, recording which callbacks ran.</summary>
    private static List<string> Appeals(params GachaGroup[] groups)
    {
        var calls = new List<string>();
        foreach (var group in groups)
        {
            // All three callbacks write to one list, so the result shows their order as well as
            // which ran. The number after a stepup entry is its count of details.
            GachaTopDM.CheckNewGachaAppeal(group, story => calls.Add($"story {group.Id}"), appeal => calls.Add($"stepup {group.Id} {appeal.DetailList.Count}"), () => calls.Add($"skip {group.Id}"));
        }

        return calls;
    }

    [Fact]
    public void TheNewGachaAppealOpensForTheFirstNewGroupAskedAfterAFetchOnly()
    {
        var storied = Group(1, Draw(11));
        storied.IsNewArrival = true;
        storied.GachaVisual!.GachaStory = new GachaStory { Description = "story" };
        var stepped = Group(2, Draw(21), Draw(22));
        stepped.IsNewArrival = true;
        stepped.GachaVisual!.GachaStory = new GachaStory { Description = "story" };
        stepped.GachaStepup = Stepup(1, 0, isResetStep: false, 21, 22);
        var old = Group(3, Draw(31));
        old.GachaVisual!.GachaStory = new GachaStory { Description = "story" };
        var state = Begin(null, storied, stepped, old);
        var (first, second, third) = (new GachaGroup(storied), new GachaGroup(stepped), new GachaGroup(old));

        // No appeal is armed yet at this point, so even a new group with a story only runs the
        // skip callback.
        Assert.Equal(["skip 1"], Appeals(first));

        // Arming by hand stands in for a new fetch. The first call uses the appeal up, so asking
        // for group 1 again, and then for the equally new group 2, only skips.
        state.ShouldOpenNewGachaAppeale = true;
        Assert.Equal(["story 1", "skip 1", "skip 2"], Appeals(first, first, second));

        state.ShouldOpenNewGachaAppeale = true;
        // Group 2 has a story and a two-step step-up, so one call runs both callbacks, story
        // first, and reports 2 details.
        Assert.Equal(["story 2", "stepup 2 2", "skip 1"], Appeals(second, first));

        state.ShouldOpenNewGachaAppeale = true;
        // Group 3 has a story but is not a new arrival, so it skips; the check still uses up the
        // armed appeal, as the next assertion shows.
        Assert.Equal(["skip 3"], Appeals(third));
        Assert.False(state.ShouldOpenNewGachaAppeale);
    }

    [Fact]
    public void TheIdolsToPickFollowTheirDisplayOrderAndDropIdolsWithoutARow()
    {
        var draw = Draw(11);
        draw.SelectIdolList = [new GachaSelectIdol { IdolId = 3, IsActive = true }, new GachaSelectIdol { IdolId = 1 }, new GachaSelectIdol { IdolId = 99, IsActive = true }, new GachaSelectIdol { IdolId = 2, IsActive = true }];
        var wire = Group(1, draw);
        Begin(null, wire);
        var group = new GachaGroup(wire);

        var idols = GachaTopDM.GetGachaSelectIdol(group, group.GachaList[0]);

        // The sample's display priorities put idol 2 first, then 3, then 1.
        Assert.Equal([(2, true), (3, true), (1, false)], idols.Select(idol => (idol.Id, idol.IsActive)));
        Assert.Equal("idol/thumb_l_002", idols[0].IdolImageAssetPath);
    }

    // The wire list may hold holes and, after a draw, an id twice: a lookup passes over the holes and takes the first.
    [Theory]
    [InlineData(1, "first")]
    [InlineData(2, "second")]
    public void ALookupByIdTakesTheFirstStoredGroupOfThatIdPastTheHoles(int id, string name)
    {
        var first = Group(1, Draw(11));
        first.GachaVisual!.Name = "first";
        var twin = Group(1, Draw(12));
        twin.GachaVisual!.Name = "twin";
        var second = Group(2, Draw(21));
        second.GachaVisual!.Name = "second";
        var state = Begin(null, first, twin, second);
        // After both inserts the list reads null, first, null, twin, second, so id 1 is found past
        // one hole and id 2 past two holes and the twin.
        state.GachaGroupList!.Insert(0, null);
        state.GachaGroupList.Insert(2, null);

        Assert.Equal(name, GachaTopDM.GetGachaTab(new GachaGroup(Group(id, Draw(99)))).Name);
    }

    [Fact]
    public void TheEndTextShowsAMinuteEarlyAndTheRemainingTextCountsWholeMinutesUp()
    {
        var wire = Group(1, Draw(11));
        wire.EndAt = Now + 30;
        wire.GachaVisual!.IsShowTimeLimit = true;
        Begin(null, wire);
        var group = new GachaGroup(wire);
        // The end is 30 seconds ahead and shown 60 seconds early, so the expected text is for Now
        // - 30. The remaining 30 seconds round up to one minute instead of down to zero.
        var shown = WendrelEndText(Now + 30 - 60);

        Assert.Equal(shown, GachaTopDM.FormatEventDateTimeText(group));
        Assert.Equal("残り1分", GachaTopDM.FormatRemainingTimeText(group));
        group.IsTimeLimited = false;
        Assert.Equal((string.Empty, string.Empty), (GachaTopDM.FormatEventDateTimeText(group), GachaTopDM.FormatRemainingTimeText(group)));
    }

    [Fact]
    public void TheGaugeAndBailoutTextsComeFromTheStoredState()
    {
        Begin(null, Group(1, Draw(11)));

        Assert.Equal("12/40", GachaTopDM.GetGachaGuaranteeGaugeText(12, 40));
        Assert.Equal(0, GachaTopDM.GetBailoutTicketCount(new GachaGroup(Group(1, Draw(11))) { BailoutTicketType = Tolvane.DM.Dbapi.BailoutShopProductCategory.Reserve }));
    }

    /// <summary>
    /// Goes through the game's own local time conversion and the current culture, whose separators
    /// replace the slash and colon in the pattern, so the expectation is not tied to one fixed
    /// text.
    /// </summary>
    private static string WendrelEndText(long unixTime) =>
        Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(unixTime).ToString("MM/dd HH:mm まで", System.Globalization.CultureInfo.CurrentCulture);
}
