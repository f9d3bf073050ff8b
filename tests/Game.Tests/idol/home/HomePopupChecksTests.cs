/*
 * Checks the conditions in HomeDM that decide which home popups are due, and the calls that mark a
 * popup as shown. The constructor fills the client state so that every popup named in Popups is
 * due, and each test then withdraws or damages one condition. DuePopups evaluates the ten checks
 * in a fixed order and returns the names that are due, which the tests compare as one joined
 * string. Several checks write to local storage while answering, so their order and repetition
 * matter.
 */
using Game.Tests.Foundation;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home's popup due-tests over the client state, the home state and local storage, on the sample's app day
/// (UTC + 9 hours): the login time is 07:13 of the app day, which began 7 hours 13 minutes before.
/// </summary>
public sealed class HomePopupChecksTests : ClientStateTest
{
    /// <summary>
    /// Names in the order of the table in DuePopups; the comparison is by joined text, so both must
    /// keep the same order.
    /// </summary>
    private const string Popups = "link notice personal friend crown bailout countdown happybox subscription presents";

    private readonly StateObject _state;

    public HomePopupChecksTests()
    {
        new IdolRecordTables(Db).Open();
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1, LoginDays = 5 });
        model.UserCardById![1] = new UserCard { Id = 1, CardMasterId = SampleFacts.StarterFacts.FirstCardMasterId };

        // The gold crown (step 2) of user card 1, won with the ability of 300 to the first ability.
        model.UserCardCrownById![102] = new UserCardCrown { CardCrownId = 102, CrownAbilityId = 4, Status = CrownChallengeStatus.Unselected };
        _state = LogIn(model);
        // Marks the guide as read, since an unread one would hold back four of the popups.
        GuideSceneDM.SetAlreadyRead([GuideScene.HomeFirstVisit]);
        var home = _state.HomeState;
        home.RecievedLiveSupportPoint = 30;
        home.ExpiredBailoutInfoList = [new ExpiredBailoutInfo { Category = BailoutShopProductCategory.FormerHalf }];
        // It starts ten seconds before the login and no last-announced time is stored yet, so it
        // counts as new.
        home.LiveEventAnnouncementList = [Announcement(1, 2, LoginTime - 10)];
        home.CompletedHappyBoxLoginBonus = new HappyBoxLoginBonus { TitleName = "box" };
        home.SubscriptionContinuePayId = 4;
        home.HasShortRemainingExpiryPresents = true;
        _state.GachaPointSubscriptionList = [new GachaPointSubscription { GachaPointId = 4, ExpiredAt = LoginTime + 86400, ContinueCount = 2, GachaGroupId = 9 }];
        _state.PersonalNoticeItem = new PersonalNoticeItem { PersonalNoticeId = 1 };
    }

    /// <summary>
    /// Expected names per gate. A pending greeting holds back link, notice, personal and friend; an
    /// unread guide holds back notice, personal, friend and presents; an uncleared tutorial leaves
    /// only link, crown, bailout and happybox.
    /// </summary>
    public static TheoryData<string, string> Gates => new()
    {
        { "nothing held", Popups },
        { "birthday greeting pending", "crown bailout countdown happybox subscription presents" },
        { "greeting played", Popups },
        { "first-visit guide unread", "link crown bailout countdown happybox subscription" },
        { "main tutorial not cleared", "link crown bailout happybox" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheGatesHoldBackTheirPopupsOnly(string gate, string due)
    {
        switch (gate)
        {
            case "birthday greeting pending":
                _state.HomeState.IsUserBirthday = true;
                break;
            case "greeting played":
                // The birthday flag stays set; the stored read mark alone releases the popups
                // again.
                _state.HomeState.IsUserBirthday = true;
                TnLocalStorage.IsReadUserBirthdayVoiceMotion = 1;
                break;
            case "first-visit guide unread":
                // Removing the stored status undoes the constructor's SetAlreadyRead.
                TnLocalStorage.GuideSceneReadStatus = null;
                break;
            case "main tutorial not cleared":
                _state.UserModel.UserStatus!.TutorialEndAt = 0;
                break;
        }

        Assert.Equal(due, string.Join(' ', DuePopups()));
    }

    [Fact]
    public void TheAccountLinkIsRecommendedOnceAndSettledForALinkedUser()
    {
        // The first call stores that the popup was shown, which is why the same question gets a
        // different answer on the next line.
        Assert.True(HomeDM.IsRecommendDataLink());
        Assert.False(HomeDM.IsRecommendDataLink());

        TnLocalStorage.HomeDataLinkPopup = null;
        _state.UserModel.UserStatus!.GooglePlayLinkCount = 1;
        Assert.False(HomeDM.IsRecommendDataLink());
        // A linked user is never asked, yet the mark is stored, so the matter is closed for later
        // visits too.
        Assert.Equal(1, TnLocalStorage.HomeDataLinkPopup);

        TnLocalStorage.HomeDataLinkPopup = null;
        _state.UserModel.UserStatus.GooglePlayLinkCount = 0;
        // Two login days are too few. Nothing is stored in this case, so the recommendation can
        // still come on a later day.
        _state.UserModel.UserStatus.LoginDays = 2;
        Assert.False(HomeDM.IsRecommendDataLink());
        Assert.Null(TnLocalStorage.HomeDataLinkPopup);
    }

    /// <summary>
    /// The app day began 7 hours 13 minutes before the login: a notice hidden one hour ago falls
    /// within it, one hidden eight hours ago belongs to the day before. Text that is not a number
    /// counts as not hidden.
    /// </summary>
    public static TheoryData<string?, bool> HiddenNotices => new()
    {
        { null, false },
        { (LoginTime - 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), true },
        { (LoginTime - (8 * 3600)).ToString(System.Globalization.CultureInfo.InvariantCulture), false },
        { "yesterday", false },
        { string.Empty, false },
    };

    [Theory]
    [MemberData(nameof(HiddenNotices))]
    public void TheNoticeStaysHiddenForTheRestOfTheAppDayOnly(string? hiddenAt, bool hidden)
    {
        TnLocalStorage.HideNotice = hiddenAt;

        Assert.Equal(hidden, HomeDM.IsHideNoticeDialg());
        Assert.Equal(!hidden, HomeDM.IsNoticeDialog());
        // A value that no longer hides the notice is erased by the check itself, while a valid one
        // is left as it was.
        Assert.Equal(hidden ? hiddenAt : null, TnLocalStorage.HideNotice);

        HomeDM.SetHideNotice(true);
        Assert.True(HomeDM.IsHideNoticeDialg());
    }

    [Fact]
    public void TheCountdownMovieOfTheSmallestPriorityPlaysAndOnlyLaterStartsCountAsNew()
    {
        // The smallest priority wins, 3 before 5. The marathon entry has no priority set and
        // starts latest, but must be passed over because only countdown events have this movie.
        _state.HomeState.LiveEventAnnouncementList =
        [
            Announcement(1, 5, LoginTime - 100),
            Announcement(2, 3, LoginTime - 50),
            new LiveEventAnnouncement { EventType = EventType.Marathon, StartAt = LoginTime, MovieAssetPath = "marathon" },
        ];

        Assert.Equal("movie_2", HomeDM.GetCountdownLiveAppealMovie()!.MoviePath);
        HomeDM.UpdateLastLiveEventAnnouncedAt();
        Assert.False(HomeDM.IsCountdownLiveAppealDialog());
        Assert.Null(HomeDM.GetCountdownLiveAppealMovie());

        // Starting one second after the login time, this entry is later than all the others, so it
        // alone makes the popup due again.
        _state.HomeState.LiveEventAnnouncementList.Add(Announcement(3, 9, LoginTime + 1));
        Assert.True(HomeDM.IsCountdownLiveAppealDialog());

        // An unreadable mark counts as none, so all countdown entries are new again and priority 3
        // wins over 5 and 9.
        TnLocalStorage.LastLiveEventAnnouncedAt = "damaged";
        Assert.Equal("movie_2", HomeDM.GetCountdownLiveAppealMovie()!.MoviePath);
    }

    [Fact]
    public void ASubscriptionTheAnswerDidNotSendIsNotDueAndIsLogged()
    {
        var folder = CrashReports.StartCrashReports();
        // The state still names subscription 4 as continued, but the list no longer holds it; the
        // popup is dropped and the mismatch logged.
        _state.GachaPointSubscriptionList = [];

        Assert.False(HomeDM.IsReceiveSubscriptionContinueDialog());
        Assert.Contains(CrashReports.CrashMessages(folder), message => message.Contains("continued subscription 4", StringComparison.Ordinal));

        // A matching id is not enough: with the expiry, continue count and gacha group left unset,
        // the popup is still not due.
        _state.GachaPointSubscriptionList = [new GachaPointSubscription { GachaPointId = 4 }];
        Assert.False(HomeDM.IsReceiveSubscriptionContinueDialog());
    }

    [Fact]
    public void TheMarkersClearWhatTheyShowed()
    {
        // The first call of a login day answers true and stores the day, so the second answers
        // false.
        Assert.True(HomeDM.CheckLoginDays());
        Assert.False(HomeDM.CheckLoginDays());

        // The parameters must be read before the marker below, which clears the pay id they are
        // looked up by.
        Assert.Equal(9, HomeDM.GetReceiveSubscriptionContinueDialogParam().GachaGroupId);
        HomeDM.ReadSubscriptionContinue();
        HomeDM.ReadReceiveFriendPoint();
        HomeDM.ClearCompletedHappyBoxLoginBonus();
        HomeDM.PersonalNotice().OnClose();
        Assert.Equal(BailoutShopProductCategory.FormerHalf, HomeDM.PopExpiredBailoutInfo()!.Category);
        // Popping removes the entry, and the constructor added just one.
        Assert.Null(HomeDM.PopExpiredBailoutInfo());

        // Link, notice and crown are filtered out because nothing above marks them. The presents
        // stay due although the login day is used up, so that check is not part of their own
        // condition.
        Assert.Equal("countdown presents", string.Join(' ', DuePopups().Where(popup => popup is not ("link" or "notice" or "crown"))));
    }

    [Fact]
    public void TheUnselectedCrownNamesItsTypeAndAbility()
    {
        var crown = HomeDM.GetUnselectedCrownForceSetDialogParam()!;

        Assert.Equal((CrownType.Gold, CardAbilityType.Ability1, "+300"), (crown.CrownType, crown.AbilityType, crown.AbilityText));
    }

    [Fact]
    public void ThePersonalNoticeKeepsTheMailsPartsApartWithTheCodeAndUserInTheBody()
    {
        // The notice's mail fields hold dictionary keys, not text. The body template takes the
        // code as {0} and the user id as {1}.
        TestMasterDatabase.OpenDictionary(Db.Folder, "home", new Dictionary<string, string>
        {
            ["to"] = "help+home@example.jp",
            ["subject"] = "お問い合わせ & 質問",
            ["body"] = "code={0} user={1}",
        });
        var info = new HomeDM.PersonalNoticeDialogInfo(new PersonalNoticeItem { MailTo = "to", MailSubject = "subject", MailTemplate = "body", Code = "A 1" });

        // The plus sign, the ampersand and the spaces come through as written, so the parts are
        // not yet encoded for a mail address line.
        Assert.Equal(("help+home@example.jp", "お問い合わせ & 質問", "code=A 1 user=" + Tolvane.DM.WendrelDM.UserDM.UserId), (info.MailTo, info.MailSubject, info.MailBody));
    }

    private static LiveEventAnnouncement Announcement(int id, int priority, long startAt) => new()
    {
        Id = id,
        EventType = EventType.Countdown,
        DisplayPriority = priority,
        StartAt = startAt,
        MovieAssetPath = "movie_" + id,
    };

    /// <summary>
    /// Asks every check once and returns the due names. The link check stores its mark and the
    /// notice check can erase a stale time, so both values are saved first and put back afterwards;
    /// repeated calls then see the same state.
    /// </summary>
    private static IEnumerable<string> DuePopups()
    {
        var link = TnLocalStorage.HomeDataLinkPopup;
        var hidden = TnLocalStorage.HideNotice;
        var checks = new (string Name, Func<bool> Due)[]
        {
            ("link", HomeDM.IsRecommendDataLink),
            ("notice", HomeDM.IsNoticeDialog),
            ("personal", HomeDM.IsPersonalNotice),
            ("friend", HomeDM.IsReceiveFriendPointDialog),
            ("crown", () => HomeDM.GetUnselectedCrownForceSetDialogParam() is not null),
            ("bailout", HomeDM.HasExpiredBailoutInfo),
            ("countdown", HomeDM.IsCountdownLiveAppealDialog),
            ("happybox", HomeDM.HasCompletedHappyBoxLoginBonus),
            ("subscription", HomeDM.IsReceiveSubscriptionContinueDialog),
            ("presents", HomeDM.IsShortRemainingExpiryPresentsDialog),
        };
        // ToList runs the checks here; left lazy, they would run after the restore below and their
        // writes would remain in storage.
        var due = checks.Where(check => check.Due()).Select(check => check.Name).ToList();
        TnLocalStorage.HomeDataLinkPopup = link;
        TnLocalStorage.HideNotice = hidden;
        return due;
    }
}
