/*
 * Sets up two parts of the home top over the sample master and a logged-in state: the event
 * entrance with its five possible contents, and the sub-menu with its badges. The entrance tests
 * alter the state or the clock first and call Setup last, because Setup makes the choice. The
 * sub-menu tests build a menu through SubMenuWithBadges, drive its update methods and compare
 * which badges are active and what their labels say.
 */
using Engine;
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Home;
using Wendrel;

namespace Game.Tests.Idol.Home;

/// <summary>The home top's event entrance choosing its content from the home answer's event banners, and the sub-menu's badges, over the sample.</summary>
public sealed class EventEntranceTests : ClientStateTest
{
    /// <summary>
    /// The logged-in state that the entrance and the sub-menu read; tests change its banners,
    /// tutorial mark or panel rewards before the call under test.
    /// </summary>
    private readonly StateObject _state;
    private readonly EventEntrance _entrance;

    public EventEntranceTests()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        Tolvane.Scheduler.Instance.EnsureCreation();
        // A TutorialEndAt of 1 stands for a cleared main tutorial; the row for the uncleared one
        // sets it back to 0.
        _state = LogIn(CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1 }));
        _entrance = new SceneObject("EventEntrance").AddComponent<EventEntrance>();
        // Each content sits on a scene object of its own, so that its ActiveSelf tells whether the
        // entrance chose it.
        _entrance.ValentineEntrance = Content<ValentineEntrance>();
        _entrance.ScoreBattleEntrance = Content<ScoreBattleEntrance>();
        _entrance.EventBannerEntrance = Content<EventBannerEntrance>();
        _entrance.EventRallyBannerEntrance = Content<EventRallyBannerEntrance>();
        _entrance.EventCountdownBannerEntrance = Content<EventCountdownBannerEntrance>();
    }

    /// <summary>
    /// Control, the home answer's banner types, and the type name of the content expected. The test
    /// acts on two control texts only, "main tutorial not cleared" and "score battle open"; the
    /// others merely label their row, so rewording those two would silently drop their set-up.
    /// </summary>
    public static TheoryData<string, BannerTransitionType[], string?> Banners => new()
    {
        { "no banner", [], null },
        { "an event banner", [BannerTransitionType.EventTop], nameof(EventBannerEntrance) },
        // The countdown's banner goes before the other event's, whichever came first.
        { "both banners", [BannerTransitionType.EventTop, BannerTransitionType.CountdownTop], nameof(EventCountdownBannerEntrance) },
        { "main tutorial not cleared", [BannerTransitionType.EventTop, BannerTransitionType.CountdownTop], null },
        // A score battle in its period goes before both banners.
        { "score battle open", [BannerTransitionType.EventTop, BannerTransitionType.CountdownTop], nameof(ScoreBattleEntrance) },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void TheEntranceShowsOnlyTheFirstContentInSession(string control, BannerTransitionType[] banners, string? shown)
    {
        _state.HomeState.EventBanner = [.. banners.Select(type => (HomeDM.IBanner)new HomeDM.Banner(null, type, null))];
        if (control == "main tutorial not cleared")
        {
            _state.UserModel.UserStatus!.TutorialEndAt = 0;
        }

        // The clock moves to 10 past the window's start, inside the score battle's period. The
        // banners stay as in the "both banners" row, so the clock alone changes the result.
        if (control == "score battle open")
        {
            Clock.SetServerTime(LiveSample.WindowStart + 10, 0, isGuarded: true);
        }

        _entrance.Setup();

        // Current and the active objects are checked apart: the chosen content must be the one
        // reported and the only one left on, and with none chosen, none of the five may stay on.
        Assert.Equal(shown, _entrance.Current?.GetType().Name);
        var active = new EventEntranceContentBase[] { _entrance.ValentineEntrance!, _entrance.ScoreBattleEntrance!, _entrance.EventBannerEntrance!, _entrance.EventRallyBannerEntrance!, _entrance.EventCountdownBannerEntrance! }
            .Where(content => content.SceneObject.ActiveSelf).Select(content => content.GetType().Name);
        Assert.Equal(shown is null ? [] : [shown], active);
        // The score battle's entrance loads its pictures from the packs, which this test does not hold; the others load none.
        if (shown != nameof(ScoreBattleEntrance))
        {
            Assert.Null(_entrance.LoadAssets());
        }
    }

    [Fact]
    public void AZeroCountHidesItsBadgeAndKeepsTheLabelAndAPersonalNoticeTakesTheNoticeBadge()
    {
        var menu = SubMenuWithBadges();

        // The first call fills the labels and the second brings the zeros. The hidden badges must
        // still read "5" and "2", which shows that a zero switches off the badge without writing
        // the label.
        menu.UpdateCount(5, 3, 2);
        menu.UpdateCount(0, 3, 0);
        // Must come last: the second argument was 3 in both updates, yet the notice badge has to
        // end up off, with the personal one on in its place.
        menu.UpdateUnreadNotice();

        Assert.Equal((false, "5"), (menu.PresentBadge!.ActiveSelf, menu.PresentCount!.Text));
        Assert.Equal((false, true), (menu.NoticeBadge!.ActiveSelf, menu.PersonalNoticeBadge!.ActiveSelf));
        Assert.Equal((false, "2"), (menu.FriendBadge!.ActiveSelf, menu.FriendApprovalCount!.Text));
    }

    [Fact]
    public void AWaitingPanelRewardTakesTheMissionBadgeFromTheUnreadCount()
    {
        Clock.SetServerTime(LiveSample.WindowStart + 10, 0, isGuarded: true);
        var menu = SubMenuWithBadges();
        // Taken from the sample instead of being fixed, so the checks hold for any count. The
        // label is compared only when the count is above zero, since a zero leaves it unwritten.
        var unread = MissionDM.GetUnreadAllMissionCount();
        menu.Setup(null);
        Assert.Equal((unread > 0, false), (menu.MissionBadge!.ActiveSelf, menu.MissionExistsRewardBadge!.ActiveSelf));
        Assert.True(unread == 0 || menu.MissionUnreadCount!.Text == unread.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var panels = MissionDM.GetPanelMissionList();
        // Without a panel the dictionary below would be empty and no reward would be waiting, so
        // the last check would fail for the wrong reason.
        Assert.NotEmpty(panels);
        // Gives each panel one waiting reward. The mission badge must then go off whatever the
        // unread count is: the two badges never show together here.
        _state.HomeState.PanelMissionEnableRewardDict = panels.ToDictionary(panel => panel.Id, _ => 1);
        menu.RefreshMissionBadges();

        Assert.Equal((false, true), (menu.MissionBadge.ActiveSelf, menu.MissionExistsRewardBadge.ActiveSelf));
    }

    private void Settle()
    {
        for (var frame = 0; frame < 30; frame++)
        {
            PassSeconds(0.1);
        }
    }

    /// <summary>
    /// Builds the menu on a switched-off object and switches it on once it is wired. Four badges
    /// are given only through their labels, while the personal notice and the reward badge, which
    /// have no label, are assigned directly.
    /// </summary>
    private static SubMenu SubMenuWithBadges()
    {
        var node = new SceneObject("SubMenu");
        node.SetActive(false);
        var menu = node.AddComponent<SubMenu>();
        menu.PresentCount = Count("PresentBadge");
        menu.UnreadCount = Count("NoticeBadge");
        menu.FriendApprovalCount = Count("FriendBadge");
        menu.MissionUnreadCount = Count("MissionBadge");
        menu.PersonalNoticeBadge = new SceneObject("PersonalNoticeBadge");
        menu.MissionExistsRewardBadge = new SceneObject("MissionExistsRewardBadge");
        menu.FriendButton = new SceneObject("FriendButton").AddComponent<Tolvane.Extends.SimpleButton>();
        node.SetActive(true);
        return menu;
    }

    /// <summary>
    /// Hangs the label under an object named for its badge and returns the label alone; the menu's
    /// badge is that parent, so the nesting must stay.
    /// </summary>
    private static Sulvex.Components.TextView Count(string badge)
    {
        var label = new SceneObject("Count");
        label.Transform.SetParent(new SceneObject(badge).Transform, worldPositionStays: false);
        return label.AddComponent<Sulvex.Components.TextView>();
    }

    private static T Content<T>()
        where T : EventEntranceContentBase, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
