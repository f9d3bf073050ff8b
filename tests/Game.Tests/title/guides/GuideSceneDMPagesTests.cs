/*
 * Checks which guide pages GuideSceneDM picks for a screen, a help button or an event, and what a
 * page's jump passes to the next screen. The constructor fills the guide table for the tests,
 * while event rows are added to the state by the test that needs them. Most tests log in, set the
 * stored guide status in TnLocalStorage and then ask for pages. Event times are set relative to
 * LoginTime, the moment the guides are judged at. Null and an empty list are different answers,
 * and the tests tell them apart.
 */
using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using Game.Tests.State;
using static Game.Tests.Title.Guides.GuideTables;

namespace Game.Tests.Title.Guides;

/// <summary>Which guide pages a screen, a help button or an event top gets, and what a page's jump hands on.</summary>
public sealed class GuideSceneDMPagesTests : ClientStateTest
{
    private const string Home = "Home";
    /// <summary>
    /// Events open 500 seconds before the login, so they are already open when pages are asked for.
    /// </summary>
    private const long Opens = LoginTime - 500;

    /// <summary>
    /// The rows are deliberately out of order, and one guide appears on two screens, so that
    /// sorting and filtering by screen can be seen in the results.
    /// </summary>
    public GuideSceneDMPagesTests() => OpenGuideTables(Db,
        Page(Home, GuideScene.HomeCardDuplicated, 2),
        Page(Home, GuideScene.HomeCardDuplicated, 1, jump: string.Empty),
        Page(Home, GuideScene.HomeFirstVisit, 2),
        Page(Home, GuideScene.HomeFirstVisit, 1, jump: "Mission"),
        Page(Home, GuideScene.HomeFirstVisit, 3),
        Page(Home, GuideScene.LiveMusicSelectCampaignFirstVisit, 1),
        Page("LiveMusicSelect", GuideScene.LiveMusicSelectCampaignFirstVisit, 1),
        Page(Home, GuideScene.GachaTopHelpButton, 1, asset: null, movie: "howto", confirm: true, fontSize: 24));

    [Fact]
    public void AScreensPagesComeWithoutJumpFirstThenByGuideThenByPriority()
    {
        LogIn(Veteran());
        // Despite its name, this list holds the guides still to be shown: guides missing from it
        // bring no pages on a plain screen request, and SetAlreadyRead takes one out of play.
        TnLocalStorage.GuideSceneReadStatus = "302:301:311";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        var pages = GuideSceneDM.GetSceneTutorialContents(Home, 0, Constant.EventBannerDefaultId)!;

        // HomeFirstVisit 1 names a jump, so it comes after pages 2 and 3 in spite of its lower
        // priority number. Within each half HomeFirstVisit precedes HomeCardDuplicated, whatever
        // the order in the stored list.
        Assert.Equal(["caption HomeFirstVisit 2", "caption HomeFirstVisit 3", "caption HomeCardDuplicated 2", "caption HomeFirstVisit 1", "caption HomeCardDuplicated 1"],
            pages.Select(static page => page.Caption));
        // Fetching pages does not mark them as read; that takes a separate call to SetAlreadyRead.
        Assert.Equal("302:301:311", TnLocalStorage.GuideSceneReadStatus);
    }

    [Fact]
    public void AGuideShownOnlyByIdComesOnlyWhenAskedForAndOnlyOnItsScreenWhenOneIsNamed()
    {
        LogIn(Veteran());
        TnLocalStorage.GuideSceneReadStatus = "311";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        // The only pending guide is one that has to be asked for by id, so the plain request gives
        // an empty list, not null.
        Assert.Empty(GuideSceneDM.GetDialogInfo(Home, 0, Constant.EventBannerDefaultId)!);
        Assert.Single(GuideSceneDM.GetDialogInfo(Home, GuideScene.LiveMusicSelectCampaignFirstVisit, Constant.EventBannerDefaultId)!);
        // The guide has a row for Home and one for LiveMusicSelect; with no screen named both come
        // back, while naming Home above gave one.
        Assert.Equal(2, GuideSceneDM.GetDialogInfo(string.Empty, GuideScene.LiveMusicSelectCampaignFirstVisit, Constant.EventBannerDefaultId)!.Count);

        GuideSceneDM.SetAlreadyRead([GuideScene.LiveMusicSelectCampaignFirstVisit]);

        // Once the guide is read the answer turns to null, even when it is asked for by id.
        Assert.Null(GuideSceneDM.GetDialogInfo(Home, GuideScene.LiveMusicSelectCampaignFirstVisit, Constant.EventBannerDefaultId));
    }

    [Fact]
    public void AHelpButtonGetsItsPagesWithoutAnyReadOrDisplayTestAndNothingBeforeLogin()
    {
        // Both overloads are tried before the login, as each has to give null without a user.
        Assert.Null(GuideSceneDM.GetSceneTutorialContents(Home, GuideScene.GachaTopHelpButton));
        Assert.Null(GuideSceneDM.GetSceneTutorialContents(Home, GuideScene.GachaTopHelpButton, Constant.EventBannerDefaultId));
        LogIn(Veteran());
        TnLocalStorage.GuideSceneReadStatus = string.Empty;
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        var page = Assert.Single(GuideSceneDM.GetSceneTutorialContents(Home, GuideScene.GachaTopHelpButton)!);

        // The row has a movie and no image, so the path is built from the movie name: howto
        // becomes Movie/howto.usm.
        Assert.Equal("Movie/howto.usm", page.Path);
        Assert.Equal("No", page.NoLabel);
        Assert.Equal(24, page.FontSize);
        // The help button's row belongs to Home, so asking for it on another screen finds nothing.
        Assert.Empty(GuideSceneDM.GetSceneTutorialContents("Gacha", GuideScene.GachaTopHelpButton)!);
    }

    [Fact]
    public void APageShowsItsImageOverItsMovieAndItsSecondButtonOnlyWhenItAsksForConfirmation()
    {
        // Both an image and a movie are given here, and the image wins. The row also has a second
        // label, which is dropped because the confirmation flag is false.
        var both = new TutorialImageDialogInfo(new GuideSceneMaster.Row(Home, GuideScene.HomeFirstVisit, 1, "guide/a", "movie", "t", "c", false, "yes", "no", null, null));
        var neither = new TutorialImageDialogInfo(new GuideSceneMaster.Row(Home, GuideScene.HomeFirstVisit, 1, string.Empty, string.Empty, "t", "c", false, "yes", "no", null, null));
        var eventPage = new TutorialImageDialogInfo(new LiveEventGuideSceneMasterRow { MovieAssetPath = "m", Caption = "c", IsConfirmationButton = true, NoLabel = "no" });

        Assert.Equal("guide/a", both.Path);
        Assert.Null(both.NoLabel);
        Assert.Null(neither.Path);
        Assert.Equal("Movie/m.usm", eventPage.Path);
        // Event rows carry no guide id of their own, so their pages take this fixed one.
        Assert.Equal(GuideScene.EventTopFistVisit, eventPage.Guide);
        Assert.Equal("no", eventPage.NoLabel);
        Assert.Null(eventPage.ToSubSceneName);
    }

    /// <summary>
    /// The stored time is compared with the event's opening: one second before it the guide is due,
    /// at exactly that second it is not, and no stored time means due.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(Opens - 1, true)]
    [InlineData(Opens, false)]
    public void AMarathonGuideIsDueOncePerEventOpening(long? lastShown, bool due)
    {
        var state = LogIn(Veteran());
        AddMarathon(state, closesAt: LoginTime + 100);
        TnLocalStorage.ShowLiveEventGuideSceneLastAt = lastShown?.ToString(CultureInfo.InvariantCulture);

        var pages = GuideSceneDM.GetSceneTutorialContents(GuideSceneDM.EventSubScene, 0, Constant.EventBannerDefaultId);

        Assert.Equal(due ? ["m1", "m2"] : null, pages?.Select(static page => page.Caption));
        // Showing the guide stores the current time, LoginTime; when it is not due the old value
        // stays.
        Assert.Equal(due ? LoginTime.ToString(CultureInfo.InvariantCulture) : lastShown?.ToString(CultureInfo.InvariantCulture), TnLocalStorage.ShowLiveEventGuideSceneLastAt);
        // In the due cases the time just stored is 500 seconds past the opening, so a second
        // request finds nothing.
        Assert.Null(GuideSceneDM.GetSceneTutorialContents(GuideSceneDM.EventSubScene, 0, Constant.EventBannerDefaultId));
    }

    [Fact]
    public void AnEventIsClosedAtItsClosingSecondAndAnotherEventIdFindsNothing()
    {
        var state = LogIn(Veteran());
        // Closing at LoginTime itself already counts as closed, so the closing time is exclusive.
        AddMarathon(state, closesAt: LoginTime);

        Assert.Null(GuideSceneDM.GetDialogInfo(GuideSceneDM.EventSubScene, 0, Constant.EventBannerDefaultId));
        Assert.Null(GuideSceneDM.GetDialogInfo("AnyScreen", GuideScene.EventTopFistVisit, 99));
        // A request that shows nothing must not store a time, or a later opening could be taken as
        // shown.
        Assert.Null(TnLocalStorage.ShowLiveEventGuideSceneLastAt);
    }

    [Fact]
    public void SeasonalAndFlowerStandEventsAreJudgedByTheirOwnTimes()
    {
        var state = LogIn(Veteran());

        // Opened and closed by the marathon-type rule, these would be over; their own times say otherwise.
        state.EventState.EventSeasonalMasterRows.Add(new Wendrel.Structure.EventSeasonalMasterRow { Id = 1, StartAt = Opens, EndAt = LoginTime + 1, GuideSceneId = 5 });
        state.EventState.LiveEventSeasonalGuideSceneMasterRows.Add(new LiveEventGuideSceneMasterRow { Id = 5, Caption = "s" });
        // The stand's OpenAt lies 50 seconds ahead, yet its page is expected, because it has
        // started and has not closed.
        state.EventState.EventFlowerStandMasterRows.Add(new Wendrel.Structure.EventFlowerStandMasterRow { EventId = 3, StartAt = Opens, OpenAt = LoginTime + 50, CloseAt = LoginTime + 1, EndAt = LoginTime + 500, GuideSceneId = 6 });
        state.EventState.LiveEventFlowerStandGuideSceneMasterRows.Add(new LiveEventGuideSceneMasterRow { Id = 6, Caption = "f" });

        Assert.Equal(["s"], GuideSceneDM.GetDialogInfo(GuideSceneDM.EventSeasonalSubScene, 0, Constant.EventBannerDefaultId)!.Select(static page => page.Caption));
        // The last argument selects the event: 4 matches no stand and gives null, while 3 is this
        // row's EventId.
        Assert.Null(GuideSceneDM.GetDialogInfo(GuideSceneDM.EventFlowerStandSubScene, 0, 4));
        Assert.Equal(["f"], GuideSceneDM.GetDialogInfo(GuideSceneDM.EventFlowerStandSubScene, 0, 3)!.Select(static page => page.Caption));
        // No map event was added, and the two calls differ in how they say so: null here, an empty
        // list from GetEventMapGuideScene.
        Assert.Null(GuideSceneDM.GetDialogInfo(GuideSceneDM.EventMapSubScene, 0, Constant.EventBannerDefaultId));
        Assert.Empty(GuideSceneDM.GetEventMapGuideScene());
    }

    [Fact]
    public void ARallysPagesNameItsCurrency()
    {
        var state = LogIn(Veteran());
        Db.OpenDictionary("item", ("rally_coin", "Rally coins"));
        state.EventState.EventRallyMasterRows.Add(new Wendrel.Structure.EventRallyMasterRow { Id = 1, OpenAt = Opens, CloseAt = LoginTime + 1, GuideSceneId = 2, MoneyInlineImageTag = "rally_coin" });
        state.EventState.LiveEventRallyGuideSceneMasterRows.Add(new LiveEventGuideSceneMasterRow { Id = 2, Caption = "Collect {0}!" });

        // The tag rally_coin is looked up in the item dictionary, and the name found there
        // replaces {0} in the caption.
        Assert.Equal(["Collect Rally coins!"], GuideSceneDM.GetLiveEventRallyGuideScene().Select(static page => page.Caption));
    }

    [Fact]
    public void OnTheBirthdayBeforeItsGreetingNoFirstVisitGuideShowsAndNoEventCountsAsShown()
    {
        var state = LogIn(Veteran());
        // The marathon is open for another 100 seconds, so only the birthday can keep its guide
        // back.
        AddMarathon(state, closesAt: LoginTime + 100);
        state.HomeState.IsUserBirthday = true;
        TnLocalStorage.GuideSceneReadStatus = "301";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        Assert.Null(GuideSceneDM.GetDialogInfo(Home, 0, Constant.EventBannerDefaultId));
        Assert.Null(GuideSceneDM.GetDialogInfo(GuideSceneDM.EventSubScene, 0, Constant.EventBannerDefaultId));
        // The held-back event must stay due, so no time may be stored for it.
        Assert.Null(TnLocalStorage.ShowLiveEventGuideSceneLastAt);

        TnLocalStorage.IsReadUserBirthdayVoiceMotion = 1;

        // Once the greeting is marked as read, the pending guide 301 gives its three pages, the
        // HomeFirstVisit rows.
        Assert.Equal(3, GuideSceneDM.GetDialogInfo(Home, 0, Constant.EventBannerDefaultId)!.Count);
    }

    [Fact]
    public void AMarathonEventsOwnPagesEndAtItsEndSecond()
    {
        var state = LogIn(Veteran());
        AddMarathon(state, closesAt: LoginTime + 100);

        Assert.Equal(2, GuideSceneDM.GetLiveEventGuideSceneById(4)!.Count);
        // No event has the id 5, which gives null and not an empty list.
        Assert.Null(GuideSceneDM.GetLiveEventGuideSceneById(5));
        // Only the end is moved to LoginTime; the close stays 100 seconds ahead. The look-up by id
        // stops at the end, while GetLiveEventGuideScene still returns both pages.
        state.EventState.EventMarathonMasterRows[0].EndAt = LoginTime;
        Assert.Null(GuideSceneDM.GetLiveEventGuideSceneById(4));
        Assert.Equal(2, GuideSceneDM.GetLiveEventGuideScene().Count);
    }

    [Fact]
    public void TheFriendshipJumpPrefersTheFavouriteIdolsFriendshipOverAHigherOne()
    {
        var model = Veteran();
        // Friendship 20003 leads to idol 2 and 40003 to idol 4. Idol 2 has the highest level, 5,
        // and is expected until a favourite is set.
        model.UserIdolFriendshipById = new()
        {
            [20003] = new UserIdolFriendship { IdolFriendshipId = 20003, FriendshipLevel = 5 },
            [30002] = new UserIdolFriendship { IdolFriendshipId = 30002, FriendshipLevel = 0 },
            [40003] = new UserIdolFriendship { IdolFriendshipId = 40003, FriendshipLevel = 1 },
        };
        model.UserIdolByIdolId![2] = new UserIdol { IdolId = 2, SelectedCardId = 100002 };
        model.UserIdolByIdolId[4] = new UserIdol { IdolId = 4, SelectedCardId = 100004 };
        LogIn(model);

        Assert.Equal(2, Assert.IsType<Tolvane.DM.Idol>(GuideSceneDM.GetSubSceneParam(GuideScene.HomeFriendship)).IdolId);
        // The model is changed after the login and the next call sees it, so the state works on
        // this same object. Idol 4 now wins with level 1 over level 5.
        model.UserStatus!.FavoriteIdolId = 4;
        Assert.Equal(4, Assert.IsType<Tolvane.DM.Idol>(GuideSceneDM.GetSubSceneParam(GuideScene.HomeFriendship)).IdolId);
        model.UserIdolFriendshipById.Clear();
        // Without any friendship there is no idol to open, so the jump carries nothing.
        Assert.Null(GuideSceneDM.GetSubSceneParam(GuideScene.HomeFriendship));
    }

    [Fact]
    public void LessonJumpsSetTheModeOrOpenTheCrownChallengeOnTheBaseCard()
    {
        LogIn(Veteran());
        CompoundLessonDM.CurrentBaseUserCardId = 77;

        // This jump acts through a side effect: it returns null but sets the current lesson type,
        // so the two checks belong together and in this order.
        Assert.Null(GuideSceneDM.GetSubSceneParam(GuideScene.HomeCardDuplicated));
        Assert.Equal(LessonType.SpecialLesson, CompoundLessonDM.CurrentLessonType);
        // The crown challenge passes its state as a value instead, built from the base card 77 set
        // above.
        Assert.Equal(new CompoundLessonDM.CompoundLessonCardSelectSceneState(77, LessonType.CrownChallenge), GuideSceneDM.GetSubSceneParam(GuideScene.CrownChallengeUnlockV2));
        Assert.Null(GuideSceneDM.GetSubSceneParam(GuideScene.HomeFirstVisit));
    }

    /// <summary>A marathon event 4 opened at <see cref="Opens"/> with two guide pages, and another event's page.</summary>
    private static void AddMarathon(StateObject state, long closesAt)
    {
        // The event's id, 4, differs from its guide id, 9, so pages must be matched through
        // GuideSceneId. The row with id 8 has to be filtered out, which leaves m1 and m2. The end
        // is 100 seconds after the close, so tests can tell the two limits apart.
        state.EventState.EventMarathonMasterRows.Add(new Wendrel.Structure.EventMarathonMasterRow { Id = 4, StartAt = Opens - 100, OpenAt = Opens, CloseAt = closesAt, EndAt = closesAt + 100, GuideSceneId = 9 });
        state.EventState.LiveEventMarathonGuideSceneMasterRows.AddRange(
        [
            new LiveEventGuideSceneMasterRow { Id = 9, DisplayPriority = 1, Caption = "m1" },
            new LiveEventGuideSceneMasterRow { Id = 8, DisplayPriority = 1, Caption = "other" },
            new LiveEventGuideSceneMasterRow { Id = 9, DisplayPriority = 2, Caption = "m2" },
        ]);
    }
}
