/*
 * Checks the lesson base list and the hub it opens: which cards each tab takes, what a tap does,
 * and what the list remembers on the way back. A test logs the showcase player in, puts cards into
 * a named state, opens the list on a tab, then taps cells or tabs and waits for the next screen by
 * name. The chosen card and lesson type live in the static CompoundLessonDM, which both screens
 * share and the assertions read. Cards are prepared before the list opens, because its thumbnails
 * do not follow later changes by themselves.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine.UI;
using Game.Tests.View.Dialog;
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
        // One day (86400 seconds) to either side of the opening moment decides whether the medal
        // rules hold; the assertion after the login confirms that the clock took effect.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + (medalRules ? 86400 : -86400));
        LogInAsShowcase();
        Assert.Equal(medalRules, MedalDM.IsOpenMedalLessonSpeciallesson);
        var card = Prepare(state);

        Assert.Equal(accepted, CompoundLessonBaseCardSelect.Accepts(type, card.Id));
    }

    /// <summary>
    /// The same maxed card is refused on the lesson tab and free on the crown tab, so the gray has
    /// to be worked out again when the tab changes.
    /// </summary>
    [Fact]
    public void TheListGraysOutRefusedCardsButNeverOnTheCrownTab()
    {
        LogInAsShowcase();
        var maxed = Prepare("maxed");
        OpenBaseList(LessonType.Lesson);
        Assert.True(Adaptor(maxed.Id).GrayOut);
        // The list comparison covers order as well as content: the cells must follow the query's
        // result one for one.
        Assert.Equal(CardLevelupDM.GetBaseCardCardsIDs(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BaseCardPowerUp)), Ids());

        // Tabs are indexed in the order lesson 0, special lesson 1, crown challenge 2.
        Tap(BaseList.Tabs[2]);

        Assert.Equal(LessonType.CrownChallenge, CompoundLessonDM.CurrentLessonType);
        Assert.All(BaseList.Adaptors, each => Assert.False(each.GrayOut));
    }

    /// <summary>The special-lesson list grays out exactly the cards its tab refuses, under the medal rules or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpecialLessonListGraysOutExactlyTheCardsItRefuses(bool medalRules)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + (medalRules ? 86400 : -86400));
        LogInAsShowcase();
        // Prepared before the list opens, so that its cell is built from the raised grade.
        var top = Prepare("top grade");
        OpenBaseList(LessonType.SpecialLesson);

        var verdicts = BaseList.Adaptors.Select(each => (Id: ((CardThumbnail)each.ValueObject.Data!).UserCardId, each.GrayOut)).ToList();
        Assert.All(verdicts, each => Assert.Equal(!CompoundLessonBaseCardSelect.Accepts(LessonType.SpecialLesson, each.Id), each.GrayOut));
        // Both verdicts must occur, or the check above could pass on a list that is gray
        // throughout or not at all.
        Assert.Contains(verdicts, each => each.GrayOut);
        Assert.Contains(verdicts, each => !each.GrayOut);
        // The top-grade card is the one whose verdict turns with the rules: gray under them, free
        // before them.
        Assert.Equal(medalRules, verdicts.Single(each => each.Id == top.Id).GrayOut);
    }

    [Fact]
    public void ATabChangeForgetsTheRememberedCard()
    {
        LogInAsShowcase();
        OpenBaseList(LessonType.Lesson);
        // The card is remembered by writing the id directly, since tapping an accepted cell would
        // leave for the hub. If the cell held no thumbnail the id would be 0, the same value the
        // tab change has to leave behind.
        CompoundLessonDM.CurrentBaseUserCardId = BaseList.Adaptors[3].ValueObject.Data is CardThumbnail card ? card.UserCardId : 0;

        Tap(BaseList.Tabs[1]);

        Assert.Equal((0, LessonType.SpecialLesson), (CompoundLessonDM.CurrentBaseUserCardId, CompoundLessonDM.CurrentLessonType));
        // The special tab also swaps the list's source, from the level-up query to the grade-up
        // query.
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

        // A refused tap starts no transition, so two frames are enough to see that the list is
        // still the active screen.
        BaseList.OnClickCard(Adaptor(maxed.Id));
        Host.StepFrames(2);
        Assert.Equal("CompoundLessonBaseCardSelect", ActiveScreen());

        BaseList.OnClickCard(Adaptor(free.Id));
        WaitFor("CompoundLessonCardSelect");

        Assert.Equal((free.Id, LessonType.Lesson), (CompoundLessonDM.CurrentBaseUserCardId, CompoundLessonDM.CurrentLessonType));
        Assert.Equal(CompoundLessonDM.GetCardName(free.Id), Hub.CardNameText!.Text);
        // The panels stand in tab order, so only the first, the lesson's, is active.
        Assert.Equal([true, false, false], Hub.Panels.Select(panel => panel!.ActiveSelf));
        // The hub's large picture must match both the card's master id and its current image step.
        Assert.Equal((free.CardMasterId, free.CurrentCardImageStep), (Hub.Card!.Shown!.CardId, Hub.Card.Shown.CardImageStep));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackFromTheHubKeepsTheCardUnlessTheTabWasChanged(bool changeTab)
    {
        LogInAsShowcase();
        // The card has to suit both tabs: the lesson must accept it for the hub to open, and the
        // crown tab is then shown for it.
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

        // A tab change in the hub forgets the card just as one in the list does, so the id is back
        // at 0; without it the list returns with the card still remembered.
        Assert.Equal(changeTab ? 0 : card.Id, CompoundLessonDM.CurrentBaseUserCardId);
    }

    [Fact]
    public void BackFromTheHubTheListShowsTheCardItWasLeftForFarDownIt()
    {
        LogInAsShowcase();
        OpenBaseList(LessonType.Lesson);
        // The last accepted card is taken because it lies furthest down, while a refused one could
        // not open the hub.
        var index = Ids().FindLastIndex(id => CompoundLessonBaseCardSelect.Accepts(LessonType.Lesson, id));
        // The starting position has to be the reverse of the final one: the first cell in view and
        // the chosen one out of it. Otherwise the check at the end would hold without any
        // scrolling.
        Assert.Equal((true, false), (InView(0), InView(index)));

        BaseList.OnClickCard(BaseList.Adaptors[index]);
        WaitFor("CompoundLessonCardSelect");
        Scene.OnEscapeEvent();
        WaitFor("CompoundLessonBaseCardSelect");
        Host.StepFrames(2);

        Assert.Equal((false, true), (InView(0), InView(index)));
    }

    [Fact]
    public void TheJumpToTheSpecialLessonOfACardWithoutACopyEndsOnTheBaseListsSpecialTab()
    {
        LogInAsShowcase();
        Enter();
        // A master id that occurs once among the player's cards means that the card has no copy to
        // serve as material.
        var single = UserDM.UserCardById.Values.OfType<UserCard>().GroupBy(card => card.CardMasterId).First(kind => kind.Count() == 1).Single();

        CompoundLessonCardSelect.ToCompoundLessonScene(LessonType.SpecialLesson, single.Id);
        WaitFor("CompoundLessonBaseCardSelect");
        Host.StepFrames(2);

        // The jump keeps the special lesson but drops the card, so the list opens on tab 1 with
        // nothing remembered.
        Assert.Equal((LessonType.SpecialLesson, 1, 0), (CompoundLessonDM.CurrentLessonType, BaseList.TabGroup!.ActiveToggleIndex, CompoundLessonDM.CurrentBaseUserCardId));
        Assert.Equal(SubSceneInfo.CompoundLessonBaseCardSelect, Tolvane.View.Transition.GetTopSubScene(SceneInfo.Card)!.Info);
        // The base list may be on the stack only once; a second entry would make the player go
        // back through it twice.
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
        // The model changes behind the open list, whose thumbnail still carries the level read
        // before.
        card.Level = before + 1;
        CompoundLessonDM.IsCardUpdate = cardUpdate;

        BaseList.Reload(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BaseCardPowerUp));

        // With the flag set the reload shows the new level, for example 2 after 1; without it the
        // old thumbnail stays at 1. The flag is down afterwards in both cases, so one change
        // causes one rebuild.
        Assert.Equal((cardUpdate ? before + 1 : before, false), (Thumbnail(card.Id).Level, CompoundLessonDM.IsCardUpdate));
    }

    /// <summary>
    /// The guides of the lesson screens follow the eased crown rule's switch: the crown tab's first visit, the base list's
    /// help and the hub's help each open the version it names. The other version's pages are taken out of the client's
    /// master, so a wrong pick would open nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLessonScreensGuidesAreTheVersionOfTheEasedCrownRule(bool easedCrown)
    {
        LogInAsShowcase();
        var guides = MasterContent.Sample().Tables.Single(table => table.Name == "m_guide_scene");
        GuideScene[] other = easedCrown
            ? [GuideScene.CrownChallengeCardSelectFirstVisitV1, GuideScene.CompoundLessonHelpButtonV1, GuideScene.CompoundLessonCardSelectHelpButtonV1]
            : [GuideScene.CrownChallengeCardSelectFirstVisitV2, GuideScene.CompoundLessonHelpButtonV2, GuideScene.CompoundLessonCardSelectHelpButtonV2];
        // The second column of a row holds its guide scene; rows of the version that must not open
        // are dropped before the screens are entered.
        OpenWithEasedCrownRule(easedCrown, guides with { Rows = [.. guides.Rows.Where(row => !other.Contains((GuideScene)row[1]!))] });
        var card = Prepare("below top");
        // The crown guides stay unread here, since the first-visit guide opens only while it is
        // unread.
        Enter(crownGuidesRead: false);
        Scene.CardTop!.OpenLessonBaseSelect(LessonType.CrownChallenge);
        WaitFor("CompoundLessonBaseCardSelect");

        ReadGuide("the crown tab's first-visit guide");
        // Reading the guide to its end must also mark the right version as read.
        Assert.DoesNotContain(easedCrown ? GuideScene.CrownChallengeCardSelectFirstVisitV2 : GuideScene.CrownChallengeCardSelectFirstVisitV1, GuideSceneDM.GetUnreadGuides());
        BaseList.OnClickHelpButton();
        ReadGuide("the base list's help");

        Tap(BaseList.Tabs[0]);
        BaseList.OnClickCard(Adaptor(card.Id));
        WaitFor("CompoundLessonCardSelect");
        Hub.OnClickHelpButton();
        ReadGuide("the hub's help");
    }

    /// <summary>
    /// Waits for an idle picture dialog on top, reads it to its end and waits for it to close. The
    /// final check that no dialog is left keeps a later call from taking this guide for the next
    /// one.
    /// </summary>
    private void ReadGuide(string description)
    {
        var guide = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem } top ? top : null, description);
        Host.ReadThrough(guide);
        RunUntilWithServer(() => !guide.IsOpen(), description + "'s close");
        Host.StepFrames(2);
        Assert.Null(DialogDriver.TopDialog);
    }

    /// <summary>A tap on a base card of each tab, accepted or refused by the tab's rule, and the cue it sounds.</summary>
    public static TheoryData<LessonType, bool, SoundEvent> TapCues => new()
    {
        { LessonType.Lesson, false, SoundEvent.CommonIdolCardCannotSelect },
        { LessonType.Lesson, true, SoundEvent.CommonIdolCardSelect },
        { LessonType.SpecialLesson, false, SoundEvent.CommonIdolCardCannotSelect },
        { LessonType.SpecialLesson, true, SoundEvent.CommonIdolCardSelect },
        { LessonType.CrownChallenge, true, SoundEvent.CommonIdolCardSelect },
    };

    [Theory]
    [MemberData(nameof(TapCues))]
    public void ATapSoundsTheCueOfTheTabsVerdictAndOnlyAnAcceptedCardOpensTheHub(LessonType type, bool accepted, SoundEvent cue)
    {
        LogInAsShowcase();
        // These two cards make sure that the lesson and the special lesson each have something to
        // refuse: the maxed card for the first, the top-grade card for the second under the medal
        // rules.
        Prepare("maxed");
        Prepare("top grade");
        OpenBaseList(type);
        // Takes the first cell with the wanted verdict; a list without one fails with a message of
        // its own instead of a null cell.
        var cell = BaseList.Adaptors.FirstOrDefault(each => CompoundLessonBaseCardSelect.Accepts(type, ((CardThumbnail)each.ValueObject.Data!).UserCardId) == accepted);
        Assert.True(cell is not null, $"The {type} list holds no card it {(accepted ? "takes" : "refuses")}.");
        var cues = Audible(SoundEvent.CommonIdolCardSelect, SoundEvent.CommonIdolCardCannotSelect);

        BaseList.OnClickCard(cell);
        Host.StepFrames(2);

        // One flag per watched cue, true where its name is that of the expected cue. Comparing the
        // whole list also proves that the other cue stays silent.
        Assert.Equal(cues.Select(each => each.CueName == SoundDM.GetCueInfo(cue).CueName), Playing(cues));
        if (accepted)
        {
            WaitFor("CompoundLessonCardSelect");
            Assert.Equal(((CardThumbnail)cell.ValueObject.Data!).UserCardId, CompoundLessonDM.CurrentBaseUserCardId);
        }
        else
        {
            // Further frames give a wrongly started transition time to show before the screen is
            // checked.
            Host.StepFrames(10);
            Assert.Equal("CompoundLessonBaseCardSelect", ActiveScreen());
        }
    }

    // Whether the list shows the cell of the index wholly inside its viewport where it is scrolled to.
    private static bool InView(int index)
    {
        var list = BaseList.CardList!.TileView;
        // A cell far from the scroll position may be missing from the visible cells or be
        // inactive; both count as out of view.
        if (!list.GetVisibleCells().TryGetValue(index, out var cell) || !cell.ActiveSelf)
        {
            return false;
        }

        var (top, bottom) = Rows(list.Viewport);
        var (cellTop, cellBottom) = Rows((RectTransform)cell.Transform);
        // Y grows upwards, so the cell must not reach above the viewport's top or below its
        // bottom. In a viewport from 10 down to -10, a cell from 8 to 2 is in view and one from 12
        // to 6 is cut off; touching an edge still counts as inside.
        return cellTop <= top && cellBottom >= bottom;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their larger and smaller Y are the top and bottom
    /// whichever of the two comes first.
    /// </summary>
    private static (float Top, float Bottom) Rows(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (Math.Max(corners[0].Y, corners[2].Y), Math.Min(corners[0].Y, corners[2].Y));
    }

    private static List<int> Ids() => [.. BaseList.Adaptors.Select(each => ((CardThumbnail)each.ValueObject.Data!).UserCardId)];

    /// <summary>
    /// Single makes a card that is missing from the list, or listed twice, fail the test here.
    /// </summary>
    private static CellAdaptor<Tolvane.View.Common.Card.CardThumbnailObject> Adaptor(int userCardId) =>
        BaseList.Adaptors.Single(each => ((CardThumbnail)each.ValueObject.Data!).UserCardId == userCardId);

    private static CardThumbnail Thumbnail(int userCardId) => (CardThumbnail)Adaptor(userCardId).ValueObject.Data!;
}
