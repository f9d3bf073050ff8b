/*
 * Checks the decisions around a live's end that are made from local state alone: whether a
 * continue can be paid, which deck is remembered for a song, and which follow-up is chosen. Each
 * test begins a live, changes its fields or the stored values, then calls the logic directly; the
 * follow-ups are callbacks that add a name to a list, so the list shows which ran.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>The figures and choices of a live's end that need no server: when a continue is offered, the deck memory and the next scene.</summary>
public sealed class LiveEndRulesTests : LiveStateTest
{
    /// <summary>
    /// At 3 coins a continue, one unpaid and the one offered need (1 + 1) * 3 = 6, so 6 is enough
    /// and 5 is not. With no stored count the offer is refused even at 100 coins.
    /// </summary>
    [Theory]
    [InlineData(1, 6, true)]
    [InlineData(1, 5, false)]
    [InlineData(0, 3, true)]
    [InlineData(null, 100, false)]
    public void AContinueIsOfferedOnlyWhenTheCoinsPayEveryUnpaidContinueAndThisOne(int? stored, int coins, bool recoverable)
    {
        Coins(free: coins, paid: 0);
        Begin();
        TnLocalStorage.LiveUnprocessedRecoveryCount = stored;

        Assert.Equal(recoverable, IsRecoverable);
    }

    /// <summary>
    /// The list holds "live info id=deck id" entries joined by colons, newest first. A changed deck
    /// removes the live's old entry and goes to the front, an unchanged one leaves the order alone,
    /// and a null deck id only removes. Empty pieces are skipped, but a bad number, a missing "=",
    /// a repeated id or a negative deck drops the whole list.
    /// </summary>
    [Theory]
    [InlineData("15=7:3=12", 3, 5, "3=5:15=7")]
    [InlineData("15=7:3=12", 15, null, "3=12")]
    [InlineData("15=7:3=12", 8, null, "15=7:3=12")]
    [InlineData("15=7:3=12", 3, 12, "15=7:3=12")]
    [InlineData(null, 8, 2, "8=2")]
    [InlineData("::15=7::", 3, 1, "3=1:15=7")]
    // Malformed lists are forgotten and written anew, so a cleared live goes on to its result.
    [InlineData("3=x:15=7", 3, 5, "3=5")]
    [InlineData("15", 8, null, "")]
    [InlineData("3=1:3=2", 15, 4, "15=4")]
    [InlineData("3=-1", 15, 4, "15=4")]
    public void TheDeckOfEachLiveIsRemembered(string? stored, int liveInfoId, int? deckId, string written)
    {
        Begin();
        Live.LiveInfoId = liveInfoId;
        Live.SelectedDeck = new Deck(deckId, null, []);
        TnLocalStorage.LiveSelectDeckLiveInfoIds = stored;

        UpdateDeckIndexForLiveInfoId();

        Assert.Equal(written, TnLocalStorage.LiveSelectDeckLiveInfoIds);
    }

    [Theory]
    [InlineData(LiveCategory.Permanent, "default")]
    [InlineData(LiveCategory.Campaign, "default")]
    [InlineData(LiveCategory.EventRally, "default")]
    [InlineData(LiveCategory.EventMarathon, "event")]
    [InlineData(LiveCategory.EventCountdown, "countdown")]
    [InlineData(LiveCategory.EventScoreBattle, "score battle")]
    [InlineData(LiveCategory.EventMap, "map")]
    public void AFailedLiveGoesOnByItsCategory(LiveCategory category, string expected)
    {
        Begin();
        Live.LiveCategory = category;
        var chosen = new List<string>();

        CheckFailureTransition(() => chosen.Add("default"), () => chosen.Add("event"), () => chosen.Add("countdown"), () => chosen.Add("score battle"), () => chosen.Add("map"));

        // Comparing the whole list proves that exactly one callback ran, not merely that the
        // expected one did.
        Assert.Equal([expected], chosen);
    }

    [Fact]
    public void AFailedLiveOfAnUnknownCategoryIsAnError()
    {
        Begin();
        // The cast makes a category that no case handles; both calls must throw at once instead of
        // ending without a follow-up.
        Live.LiveCategory = (LiveCategory)8;

        Assert.Throws<NotImplementedException>(() => CheckFailureTransition(() => { }, () => { }, () => { }, () => { }, () => { }));
        Assert.Throws<NotImplementedException>(() => FetchResult(() => { }));
    }

    [Theory]
    [InlineData(true, "auto")]
    [InlineData(false, "default")]
    public void AClearedLiveGoesOnToItsResult(bool auto, string expected)
    {
        Begin(auto: auto);
        var chosen = new List<string>();

        CheckResultTransition(() => chosen.Add("default"), () => chosen.Add("auto"), () => chosen.Add("score battle"));

        Assert.Equal([expected], chosen);
    }

    [Fact]
    public void ALiveCanContinueWhileItHasHP()
    {
        Begin();
        Live.HP = 1;
        Assert.True(CanContinueLive);
        Live.HP = 0;
        Assert.False(CanContinueLive);
    }

    /// <summary>
    /// Fixes the price at 3 and sets the balance; the test calls it before Begin.
    /// </summary>
    private void Coins(int free, int paid)
    {
        Ints[ConstantInt.SnsCoinPerLiveRecovery] = 3;
        Model.UserStatus!.FreeSnsCoin = free;
        Model.UserStatus.GoogleSnsCoin = paid;
    }
}
