/*
 * Draws sample gachas end to end against the local server and checks the cards, the coins and the
 * gacha list left in the state. A test logs in with LogInWithCoins, which also fetches the list,
 * picks a group and gacha, and passes the discount type of the computed button to GachaTopDM.Draw,
 * mostly through DrawFrom. A draw changes the server's player and the client's state, so what is
 * computed before it goes stale; the tests use this to compare before and after.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Shop.Gacha;

/// <summary>Draws of the sample gachas from the listed buttons against the local server's draw.</summary>
public sealed class GachaDrawLoopbackTests : SampleMasterServerTest
{
    public GachaDrawLoopbackTests() => OpenDictionary("gacha");

    [Fact]
    public void ADiscountedSingleDrawPaysTheDiscountOnceAndTheNextButtonIsUndiscounted()
    {
        LogInWithCoins(100);
        var (group, gacha) = Button(GachaFacts.CoinGroupId, GachaFacts.CoinSingleId);
        var button = GachaTopDM.GetGachaDraw(group, gacha);

        var drawn = DrawFrom(group, gacha, button);
        // Computed from the gacha the draw handed back, so it reflects the discount just used up.
        var again = GachaTopDM.GetGachaDraw(group, drawn.Next!);

        // The button still holds its values from before the draw: 10 with the daily discount,
        // which takes 100 coins to 90. The next one costs the full 50.
        Assert.Equal((10, Tolvane.DM.Dbapi.GachaDiscountType.PerDay), (button.Cost, button.DiscountType));
        Assert.Single(drawn.Cards);
        Assert.Contains(GachaFacts.MainPool, card => card.CardId == drawn.Cards[0].CardId && (int)drawn.Cards[0].Rarity == card.Rarity);
        Assert.Equal(90, UserDM.FreeSnsCoin);
        Assert.Equal((50, Tolvane.DM.Dbapi.GachaDiscountType.Undiscounted, true), (again.Cost, again.DiscountType, again.IsRedrawable));
    }

    [Fact]
    public void AStaleDiscountIsRefusedWithTheServersMessageAndNothingChanges()
    {
        LogInWithCoins(100);
        var (group, gacha) = Button(GachaFacts.CoinGroupId, GachaFacts.CoinSingleId);
        var stale = GachaTopDM.GetGachaDraw(group, gacha);
        // Uses up the discount, so the type held in the stale button no longer matches the server.
        DrawFrom(group, gacha, stale);
        // A copy of the sequence, so that the state's list can be compared with it after the
        // refusal.
        var stored = Wendrel.State.Inst!.GachaGroupList!.ToList();

        (string Title, string Message, bool BackToTitle)? refusal = null;
        // Sent without DrawFrom, because that helper fails the test on a refusal, which is the
        // result wanted here.
        GachaTopDM.Draw(group, gacha, null, stale.DiscountType, (_, _, _) => Assert.Fail("a stale discount was drawn"), (title, message, back) => refusal = (title, message, back));
        WaitFor(() => refusal is not null || Reactions.Terminals > 0, "the refusal");

        Assert.Equal(("ガチャを引けませんでした", "割引の内容が変わりました。もう一度お試しください", false), refusal);
        // The 10 paid by the first draw is all that is gone.
        Assert.Equal(90, UserDM.FreeSnsCoin);
        Assert.Equal(stored, Wendrel.State.Inst!.GachaGroupList);
    }

    [Fact]
    public void AStepupDrawMovesTheSeriesOnAndOffersTheNextStep()
    {
        LogInWithCoins(10_000);
        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.ResetStepupGroupId);
        // A step-up group offers one structure at a time, that of the current step, so Single
        // picks the step to draw.
        var first = new Tolvane.DM.Gacha(GachaTopDM.GetGachaStructures(group).Single());

        var drawn = DrawFrom(group, first, GachaTopDM.GetGachaDraw(group, first));

        var stepup = Wendrel.State.Inst!.GachaGroupList!.Single(entry => entry!.Id == GachaFacts.ResetStepupGroupId)!.GachaStepup!;
        // The same group object now yields another gacha, as the lookup follows the state changed
        // by the draw.
        Assert.Equal(GachaTopDM.GetGachaStructures(group).Single().Id, drawn.Next!.Id);
        Assert.NotEqual(first.Id, drawn.Next.Id);
        Assert.Equal(first.DrawCount, drawn.Cards.Count);
        // The series stands at step 2 with a count of 1 after one draw.
        Assert.Equal((2, 1), (stepup.Step, stepup.Count));
    }

    [Fact]
    public void TheFreeFirstDrawTakenLeavesTheListTheTopFetchesNext()
    {
        LogInWithCoins(0);
        var (group, gacha) = Button(GachaFacts.FreeOnceGroupId, GachaFacts.FreeOnceId);

        DrawFrom(group, gacha, GachaTopDM.GetGachaDraw(group, gacha));
        var done = false;
        // Either callback ends the wait; the checks that follow look at the list itself.
        GachaTopDM.FetchGachaList(() => done = true, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the gacha list");

        Assert.Equal(0, UserDM.FreeSnsCoin);
        // The group must be gone from the fetched list once its one free draw is used.
        Assert.DoesNotContain(GachaTopDM.GetGachaGroupList(), entry => entry.Id == GachaFacts.FreeOnceGroupId);
    }

    /// <summary>Logs in a player of the free coins given and fetches the gacha list, as the top screen does.</summary>
    private void LogInWithCoins(int freeCoins)
    {
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = freeCoins } });
        var done = false;
        GachaTopDM.FetchGachaList(() => done = true, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the gacha list");
        // The wait can also end on a terminal reaction, so this stops the test here instead of
        // letting a later lookup fail obscurely.
        Assert.True(done, "the gacha list arrived");
    }

    /// <summary>
    /// Builds the gacha from the current wire structures; Single throws if the group or gacha is
    /// missing or listed twice.
    /// </summary>
    private static (GachaGroup Group, Tolvane.DM.Gacha Gacha) Button(int groupId, int gachaId)
    {
        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == groupId);
        return (group, new Tolvane.DM.Gacha(GachaTopDM.GetGachaStructures(group).Single(entry => entry.Id == gachaId)));
    }

    /// <summary>
    /// Turns the callback-style draw into a plain call: it sends the button's discount type, steps
    /// until an answer arrives and returns the cards with the gacha offered next. A refusal fails
    /// the test with the server's message.
    /// </summary>
    private (List<GachaResultDM.GachaResultCard> Cards, Tolvane.DM.Gacha? Next) DrawFrom(GachaGroup group, Tolvane.DM.Gacha gacha, GachaTopDM.GachaDraw button)
    {
        (List<GachaResultDM.GachaResultCard> Cards, Tolvane.DM.Gacha? Next)? drawn = null;
        GachaTopDM.Draw(group, gacha, null, button.DiscountType, (_, next, cards) => drawn = (cards, next), (_, message, _) => Assert.Fail(message));
        WaitFor(() => drawn is not null || Reactions.Terminals > 0, "the draw");
        // Still null if a terminal reaction, not an answer, ended the wait.
        Assert.NotNull(drawn);
        return drawn.Value;
    }
}
