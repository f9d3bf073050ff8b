using ContentBuilder.Master;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using UserCard = Wendrel.Structure.UserCard;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The lesson base list and hub of the card scene's template for the showcase player: the tabs, the taps and the way back.</summary>
public sealed class CompoundLessonScreenTests : CardScreenTest
{
    /// <summary>
    /// The special lesson refuses a card whose rarity has one grade whatever the medal rules, and a card at its top grade
    /// only under the medal rules; the lesson takes a card it can still raise, the crown challenge any card.
    /// </summary>
    public static TheoryData<LessonType, bool, string, bool> Acceptance => new()
    {
        { LessonType.SpecialLesson, false, "one grade", false },
        { LessonType.SpecialLesson, true, "one grade", false },
        { LessonType.SpecialLesson, false, "top grade", true },
        { LessonType.SpecialLesson, true, "top grade", false },
        { LessonType.SpecialLesson, true, "below top", true },
        { LessonType.Lesson, false, "below top", true },
        { LessonType.Lesson, false, "maxed", false },
        { LessonType.CrownChallenge, true, "maxed", true },
    };

    [Theory]
    [MemberData(nameof(Acceptance))]
    public void ATabTakesTheCardsItsKindCanWorkOn(LessonType type, bool medalRules, string state, bool accepted)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + (medalRules ? 86400 : -86400));
        LogInAsShowcase();
        Assert.Equal(medalRules, MedalDM.IsOpenMedalLessonSpeciallesson);
        var card = Prepare(state);

        Assert.Equal(accepted, CompoundLessonBaseCardSelect.Accepts(type, card.Id));
    }

    [Fact]
    public void TheListGraysOutRefusedCardsButNeverOnTheCrownTab()
    {
        LogInAsShowcase();
        var maxed = Prepare("maxed");
        OpenBaseList(LessonType.Lesson);
        Assert.True(Adaptor(maxed.Id).GrayOut);
        Assert.Equal(CardLevelupDM.GetBaseCardCardsIDs(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BaseCardPowerUp)), Ids());

        Tap(BaseList.Tabs[2]);

        Assert.Equal(LessonType.CrownChallenge, CompoundLessonDM.CurrentLessonType);
        Assert.All(BaseList.Adaptors, each => Assert.False(each.GrayOut));
    }

    [Fact]
    public void ATabChangeForgetsTheRememberedCard()
    {
        LogInAsShowcase();
        OpenBaseList(LessonType.Lesson);
        CompoundLessonDM.CurrentBaseUserCardId = BaseList.Adaptors[3].ValueObject.Data is CardThumbnail card ? card.UserCardId : 0;

        Tap(BaseList.Tabs[1]);

        Assert.Equal((0, LessonType.SpecialLesson), (CompoundLessonDM.CurrentBaseUserCardId, CompoundLessonDM.CurrentLessonType));
        Assert.Equal(CardGradeupDM.GetGradeupBaseCardCardsIDs(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BaseCardGradeUp)), Ids());
    }

    [Fact]
    public void ARefusedTapStaysAndAnAcceptedOneOpensTheHubOnTheCard()
    {
        LogInAsShowcase();
        var maxed = Prepare("maxed");
        var free = Prepare("below top");
        OpenBaseList(LessonType.Lesson);
        // The new player's lesson step points at a cell of the list.
        Assert.NotNull(Tolvane.View.Tutorial.MainTutorialManager.FindObject(Scene.Transform, TutorialMainPlayGuide.LessonBaseCardButton));

        BaseList.OnClickCard(Adaptor(maxed.Id));
        Host.StepFrames(2);
        Assert.Equal("CompoundLessonBaseCardSelect", ActiveScreen());

        BaseList.OnClickCard(Adaptor(free.Id));
        WaitFor("CompoundLessonCardSelect");

        Assert.Equal((free.Id, LessonType.Lesson), (CompoundLessonDM.CurrentBaseUserCardId, CompoundLessonDM.CurrentLessonType));
        Assert.Equal(CompoundLessonDM.GetCardName(free.Id), Hub.CardNameText!.Text);
        Assert.Equal([true, false, false], Hub.Panels.Select(panel => panel!.ActiveSelf));
        Assert.Equal((free.CardMasterId, free.CurrentCardImageStep), (Hub.Card!.Shown!.CardId, Hub.Card.Shown.CardImageStep));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackFromTheHubKeepsTheCardUnlessTheTabWasChanged(bool changeTab)
    {
        LogInAsShowcase();
        var card = Prepare("crown target");
        OpenBaseList(LessonType.Lesson);
        BaseList.OnClickCard(Adaptor(card.Id));
        WaitFor("CompoundLessonCardSelect");
        if (changeTab)
        {
            Tap(Hub.Tabs[2]);
            Assert.Equal([false, false, true], Hub.Panels.Select(panel => panel!.ActiveSelf));
        }

        Scene.OnEscapeEvent();
        WaitFor("CompoundLessonBaseCardSelect");

        Assert.Equal(changeTab ? 0 : card.Id, CompoundLessonDM.CurrentBaseUserCardId);
    }

    [Fact]
    public void TheJumpToTheSpecialLessonOfACardWithoutACopyEndsOnTheBaseListsSpecialTab()
    {
        LogInAsShowcase();
        Enter();
        var single = UserDM.UserCardById.Values.OfType<UserCard>().GroupBy(card => card.CardMasterId).First(kind => kind.Count() == 1).Single();

        CompoundLessonCardSelect.ToCompoundLessonScene(LessonType.SpecialLesson, single.Id);
        WaitFor("CompoundLessonBaseCardSelect");
        Host.StepFrames(2);

        Assert.Equal((LessonType.SpecialLesson, 1, 0), (CompoundLessonDM.CurrentLessonType, BaseList.TabGroup!.ActiveToggleIndex, CompoundLessonDM.CurrentBaseUserCardId));
        Assert.Equal(SubSceneInfo.CompoundLessonBaseCardSelect, Tolvane.View.Transition.GetTopSubScene(SceneInfo.Card)!.Info);
        Assert.Single(Tolvane.View.Transition.GetSubSceneStack(SceneInfo.Card)!, each => each?.Info == SubSceneInfo.CompoundLessonBaseCardSelect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangedCardRebuildsTheThumbnailsOnTheNextShowingOnly(bool cardUpdate)
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenBaseList(LessonType.Lesson);
        var before = Thumbnail(card.Id).Level;
        card.Level = before + 1;
        CompoundLessonDM.IsCardUpdate = cardUpdate;

        BaseList.Reload(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BaseCardPowerUp));

        Assert.Equal((cardUpdate ? before + 1 : before, false), (Thumbnail(card.Id).Level, CompoundLessonDM.IsCardUpdate));
    }

    private static List<int> Ids() => [.. BaseList.Adaptors.Select(each => ((CardThumbnail)each.ValueObject.Data!).UserCardId)];

    private static CellAdaptor<Tolvane.View.Common.Card.CardThumbnailObject> Adaptor(int userCardId) =>
        BaseList.Adaptors.Single(each => ((CardThumbnail)each.ValueObject.Data!).UserCardId == userCardId);

    private static CardThumbnail Thumbnail(int userCardId) => (CardThumbnail)Adaptor(userCardId).ValueObject.Data!;
}
