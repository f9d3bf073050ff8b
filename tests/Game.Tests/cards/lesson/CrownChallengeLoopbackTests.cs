/*
 * Walks crown challenges through their states: a challenge leaves a drawn bonus pending on the
 * card, and deciding keeps it, cancelling brings back the one held before, and resetting removes
 * the crowns. The constructor logs in anew for each test, as xUnit builds an instance per test.
 * Challenge fixes the server's next draw and returns what the roulette callback received, while
 * Send waits for requests whose callback carries no values. The remaining tests check the roulette
 * list, the step mapping and which cards may be challenged without sending a challenge.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Lesson;

/// <summary>
/// Crown challenges against the local server over the starter player with cards 11 and 12, fully trained rare copies
/// (grade 3, level 20) of attribute 3, whose Silver costs nothing; the sample draws bonuses 1, 2 and 3 at rates 30, 30
/// and 40, so a fixed draw of 65 gives bonus 3.
/// </summary>
public sealed class CrownChallengeLoopbackTests : SampleMasterServerTest
{
    private const int Card = 11;

    public CrownChallengeLoopbackTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        // Card 12 matches card 11 except for its id, so a test can show that a pending draw
        // belongs to one card and not to its kind.
        LogInAs([], LessonFixture.Card(Card, 100003, grade: 3, level: 20, exp: LessonFixture.LevelExp(20)), LessonFixture.Card(12, 100003, grade: 3, level: 20, exp: LessonFixture.LevelExp(20)));
    }

    [Fact]
    public void AFixedDrawGivesTheRouletteItsListAndHitAndTheKeptBonusIsHeld()
    {
        var preview = CrownChallengeDM.GetPreview(Card, null);
        Assert.Equal((CrownType.Silver, true, true, false), (preview.ChallengeCrownType, preview.IsChallengeEnabled, preview.HasNormalChallengeItem, preview.IsChallengeAgain));

        var (type, abilities, hit) = Challenge(65);

        Assert.Equal(CrownType.Silver, type);
        Assert.Equal([100, 100, 100], abilities.Select(ability => ability.AbilityValue));
        // The hit is a zero-based index into the list. Rates 30, 30 and 40 split the draws at 30
        // and 60, so 65 falls in the third range, index 2.
        Assert.Equal(2, hit);
        Assert.Equal(Card, CrownChallengeDM.GetUnselectedCrownUserCardId());
        Send(done => CrownChallengeDM.DecideCrown(Card, null, done));
        // Held steps count from 1, so Silver is step 1. The step given to GetPreview instead picks
        // the crown to challenge: 0 is Silver again, 1 would be Gold.
        Assert.Equal(1, CrownChallengeDM.GetMaxCrownStep(Card));
        Assert.Equal(CardAbilityType.Ability3, CrownChallengeDM.GetCrownAbility(Card, CrownType.Silver)!.AbilityType);
        Assert.True(CrownChallengeDM.GetPreview(Card, 0).IsResetEnabled);
    }

    [Fact]
    public void ChallengingAgainThenCancellingRestoresTheHeldBonus()
    {
        Challenge(65);
        Send(done => CrownChallengeDM.DecideCrown(Card, null, done));
        Assert.True(CrownChallengeDM.GetPreview(Card, 0).IsChallengeAgain);

        // Draw 0 falls in the first range and gives bonus 1, which differs from the held bonus 3,
        // so the check after the cancel can tell them apart.
        var (_, _, hit) = Challenge(0);
        Assert.Equal(0, hit);
        Send(done => CrownChallengeDM.CancelCrown(Card, null, done));

        Assert.Equal(CardAbilityType.Ability3, CrownChallengeDM.GetCrownAbility(Card, CrownType.Silver)!.AbilityType);
        Assert.Null(CrownChallengeDM.GetUnselectedCrownUserCardId());
        Send(done => CrownChallengeDM.ResetCrown(Card, done));
        Assert.Null(CrownChallengeDM.GetMaxCrownStep(Card));
    }

    [Fact]
    public void APendingDrawReturnsAfterANewLoginForItsOwnCardOnly()
    {
        Challenge(30);

        // Replaces the whole client state with a fresh login, so the pending draw can only come
        // from what the server stored.
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));

        Assert.Null(CrownChallengeDM.CheckUnselectedCrown(12, (_, _, _) => Assert.Fail("card 12 replayed another card's draw")));
        int? replayed = null;
        Assert.Equal(1, CrownChallengeDM.CheckUnselectedCrown(Card, (_, _, index) => replayed = index));
        // Draw 30 is the first value past the first range of 0 to 29, so it hits index 1.
        Assert.Equal(1, replayed);
    }

    [Fact]
    public void ABonusOutsideTheRoulettesListIsAddedAtItsEndAndHit()
    {
        // Starts at an index no roulette can hit, so a callback that is not invoked fails the
        // assert.
        var hit = -1;
        var count = 0;

        CrownChallengeDM.InvokeRouletteAction(new Wendrel.Structure.UserCardCrown { CardCrownId = 1102, CrownAbilityId = 4, Status = CrownChallengeStatus.Unselected }, (type, abilities, index) => (count, hit) = (abilities.Count, index));

        // The list has three bonuses; bonus 4 is appended as the fourth entry, which is index 3.
        Assert.Equal((4, 3), (count, hit));
    }

    [Theory]
    [InlineData(null, CrownType.Silver)]
    [InlineData(0, CrownType.Silver)]
    [InlineData(1, CrownType.Gold)]
    [InlineData(2, CrownType.Premier)]
    [InlineData(3, null)]
    public void TheCrownToChallengeFollowsTheStep(int? step, CrownType? expected) => Assert.Equal(expected, CrownChallengeDM.StepToChallengeCrownType(step));

    [Fact]
    public void AStepOfNoCrownAndANormalCardAreRefused()
    {
        // Step 3 is valid and means nothing is left to challenge; a step beyond the crowns throws
        // instead of returning null.
        Assert.Throws<ArgumentException>(() => CrownChallengeDM.StepToChallengeCrownType(7));
        Assert.False(CrownChallengeDM.IsChallengeTargetCard(4));
        Assert.True(CrownChallengeDM.IsChallengeTargetCard(Card));
        Assert.Contains(Card, CrownChallengeDM.GetBaseCardsIDs(new FilterSorterQuery([], null, SortOrder.Asc)));
    }

    private (CrownType Type, List<CrownAbility> Abilities, int Hit) Challenge(int draw)
    {
        // Must come before the request, because it sets the draw the server uses for its next
        // challenge.
        Server.Controls.Draws.FixNext(draw);
        (CrownType, List<CrownAbility>, int)? roulette = null;
        CrownChallengeDM.ChallengeCrown(Card, null, (type, abilities, hit) => roulette = (type, abilities, hit));
        WaitFor(() => roulette is not null || Reactions.Terminals > 0, "the challenge's answer");
        Assert.Equal(0, Reactions.Terminals);
        return roulette!.Value;
    }

    private void Send(Action<Action> send)
    {
        var done = false;
        send(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the crown answer");
        Assert.Equal(0, Reactions.Terminals);
    }
}
