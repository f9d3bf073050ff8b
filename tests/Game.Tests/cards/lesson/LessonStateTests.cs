/*
 * Checks reads and writes of the client state that a showcase login fills, without sending any
 * lesson to the server. The constructor logs in for each test, so changes made to the shared
 * Wendrel.State by one test are replaced before the next. The tests cover the current lesson's
 * type and base card, the pending crown, the copies a special lesson may consume and the card
 * facts the hub shows.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Wendrel.Structure;

namespace Game.Tests.Cards.Lesson;

/// <summary>The lesson state in the client state, the hub's screen state, the pending crown and the copies a special lesson may spend, on the showcase player.</summary>
public sealed class LessonStateTests : Game.Tests.Net.SampleMasterServerTest
{
    public LessonStateTests() => LogInAsShowcase();

    [Fact]
    public void TheAccessorsReadAndWriteTheClientStatesLesson()
    {
        CompoundLessonDM.CurrentLessonType = LessonType.CrownChallenge;
        CompoundLessonDM.CurrentBaseUserCardId = 9;
        CompoundLessonDM.IsCardUpdate = true;

        var lesson = Wendrel.State.Inst!.Lesson;
        Assert.Equal((LessonType.CrownChallenge, 9, true), (lesson.LessonType, lesson.BaseUserCardId, lesson.CardUpdate));
        // Without a lesson type the parameter takes the current one, CrownChallenge as set above;
        // a type passed in overrides it.
        Assert.Equal(new CompoundLessonDM.CompoundLessonCardSelectSceneState(9, LessonType.CrownChallenge), CompoundLessonCardSelect.CreateSubSceneParameter(9));
        Assert.Equal(new CompoundLessonDM.CompoundLessonCardSelectSceneState(9, LessonType.Lesson), CompoundLessonCardSelect.CreateSubSceneParameter(9, LessonType.Lesson));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheJumpRefusesAKindOfNoTab(int kind)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CompoundLessonCardSelect.ToCompoundLessonScene((LessonType)kind, 1));
        // The kind is refused before it is stored; otherwise the current type would now be 0 or 4.
        Assert.Equal(LessonType.Lesson, CompoundLessonDM.CurrentLessonType);
    }

    [Fact]
    public void ThePendingCrownNamesItsCardUntilItIsDecided()
    {
        Assert.Equal(1, CrownChallengeDM.GetUnselectedCrownUserCardId());

        // Decides the crown by editing the client rows directly, which shows that the pending card
        // is looked up from these rows on each call.
        foreach (var crown in Wendrel.State.Inst!.UserModel.UserCardCrownById!.Values.OfType<UserCardCrown>())
            crown.Status = crown.Status == CrownChallengeStatus.Unselected ? CrownChallengeStatus.Recruitment : crown.Status;

        Assert.Null(CrownChallengeDM.GetUnselectedCrownUserCardId());
    }

    [Fact]
    public void ASpecialLessonSpendsTheOtherCopiesOfTheKindMarkedWhereTheyAreInUse()
    {
        var copies = CardGradeupDM.GetGradeupConsumedCards(1).ToList();

        // The base card 1 is left out of its own materials. Copy 20 is in a deck and is still
        // listed, only marked as in use.
        Assert.Equal([19, 20], copies.Select(card => card.UserCardId).Order());
        Assert.Equal([false, true], copies.OrderBy(card => card.UserCardId).Select(card => card.InDeck));
        Assert.Equal([13], CardGradeupDM.GetGradeupConsumedCards(40).Select(card => card.UserCardId));
        Assert.Empty(CardGradeupDM.GetGradeupConsumedGarageCards(1001));
        // ToList runs the enumeration inside the lambda, so an unknown id throws there even if the
        // sequence is built lazily.
        Assert.Throws<KeyNotFoundException>(() => CardGradeupDM.GetGradeupConsumedCards(999).ToList());
    }

    [Fact]
    public void TheHubsReadsNameTheCardItsKindAndItsCap()
    {
        Assert.Equal(100001, CompoundLessonDM.GetCardId(19));
        Assert.Equal(Tolvane.DM.Dbapi.CardMaster.Get(100001)!.Name, CompoundLessonDM.GetCardName(19));
        // The expected cap comes from the master row for the card's rarity at grade 5, so the test
        // follows the sample content instead of a fixed number.
        Assert.Equal(CardRarityGradeSettingMaster.Get(CardMaster.Get(100001)!.Rarity, 5)!.MaxLevel, CompoundLessonDM.GetMaxLevel(1));
        Assert.Equal(100001, CompoundLessonDM.GetBaseCardImage(1).CardId);
    }
}
