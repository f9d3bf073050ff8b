/*
 * Drives Home.RefreshNotifications against the local server and checks what the sub-menu's badges
 * and the banner carousel show afterwards. The constructor builds a small home by hand; each test
 * then logs in, changes counts on the server or in HomeState, and refreshes. The present count
 * comes from its own request, while the other counts and the banners are taken from the home state
 * that a visit or the test has filled. Failure tests first complete one good refresh, so that an
 * unchanged count of 1 can be told from one never set.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using LocalServer.Faults;
using Tolvane.View.Home;

namespace Game.Tests.Idol.Home;

/// <summary>The home's notification refresh over the local server: the present count asked for, then the top banners and the badges of the sub-menu.</summary>
public sealed class HomeNotificationsTests : SampleMasterServerTest
{
    private const string CountPath = "/home/fetchPresentCount";

    private readonly Tolvane.View.Home.Home _home;
    private readonly SubMenu _menu;
    /// <summary>
    /// Counts callbacks over the whole test, so a refresh that reports twice or not at all shows
    /// up.
    /// </summary>
    private int _refreshed;

    public HomeNotificationsTests()
    {
        var root = new SceneObject("Home");
        // The root stays inactive until the views are attached, so the home and its menu first
        // become active with their labels and banner already set.
        root.SetActive(false);
        _home = root.AddComponent<Tolvane.View.Home.Home>();
        var menuObject = new SceneObject("SubMenu");
        menuObject.Transform.SetParent(root.Transform, false);
        _menu = menuObject.AddComponent<SubMenu>();
        _menu.PresentCount = Count(menuObject, "PresentBadge");
        _menu.UnreadCount = Count(menuObject, "NoticeBadge");
        _menu.FriendApprovalCount = Count(menuObject, "FriendBadge");
        _menu.PersonalNoticeBadge = new SceneObject("PersonalNoticeBadge");
        _menu.PersonalNoticeBadge.Transform.SetParent(menuObject.Transform, false);
        _home.SubMenuView = _menu;
        var carousel = new SceneObject("Banner");
        carousel.Transform.SetParent(root.Transform, false);
        // Without its cell: the test content holds no banner pictures.
        _home.BannerView = carousel.AddComponent<Banner>();
        root.SetActive(true);
        Host.StepFrame(0);
    }

    /// <summary>
    /// Columns are the cleared flag, waiting presents, pending friend approvals, and the text
    /// expected on each badge, where null means a hidden badge. A count of zero hides its badge
    /// too.
    /// </summary>
    public static TheoryData<bool, int, int, string?, string?> Caps => new()
    {
        // Counts above the badge's maximum of 99 show the maximum.
        { true, 120, 150, "99", "99" },
        { true, 0, 1, null, "1" },

        // Before the main-play tutorial is cleared nothing shows.
        { false, 2, 5, null, null },
    };

    [Fact]
    public void ARefreshShowsTheWaitingPresentsAndTheHomesCountsAndALaterOneFollowsTheirChanges()
    {
        var userId = LogInCleared();
        VisitHome();
        Server.Controls.GivePresents(userId, 2);
        var home = Wendrel.State.Inst!.HomeState;
        (home.NoticeInfoUnreadCount, home.NoticeUpdateUnreadCount, home.NoticeBugUnreadCount, home.NoticePersonalUnreadCount) = (1, 2, 0, 0);

        Refresh();

        // The notice badge adds up the unread kinds, 1 + 2 + 0 + 0 = 3, while the badges without
        // anything to count stay hidden.
        Assert.Equal(("2", "3", false, false), (Shown(_menu.PresentBadge), Shown(_menu.NoticeBadge), _menu.FriendBadge!.ActiveSelf, _menu.PersonalNoticeBadge!.ActiveSelf));
        Assert.Equal(SampleFacts.HomeFacts.TopBanners.Select(banner => banner.ImagePath), _home.BannerView!.BannerList!.Select(banner => banner.ImagePath));

        Server.Controls.GivePresents(userId, 1);
        // One unread personal notice replaces the number: the notice badge hides and the personal
        // badge shows, although three other notices are still unread.
        home.NoticePersonalUnreadCount = 1;
        Refresh();

        Assert.Equal((3, "3", false, true), (home.PresentCount, Shown(_menu.PresentBadge), _menu.NoticeBadge!.ActiveSelf, _menu.PersonalNoticeBadge.ActiveSelf));
        // Each refresh asks the server for the count again; the earlier answer is not reused.
        Assert.Equal(2, Received(CountPath).Count);
        Assert.Equal(2, _refreshed);
    }

    // Each known type's banner shows the demo picture of its type, which the home's pictures hold.
    [Fact]
    public void BannersOfEveryTypeAndOneUnknownSetForThePlayerReachTheCarouselInOrder()
    {
        var userId = LogInCleared();
        // The answer has to be replaced before the visit, since the refresh takes its banners from
        // what the visit brought. Types 1 to 18 are known, and 19 stands for an unknown one.
        Server.Controls.SetHomeAnswer(userId, "top_banner_list", new JsonArray([.. Enumerable.Range(1, 19).Select(type => (JsonNode)new JsonObject
        {
            ["image_path"] = type == 19 ? "banner/19" : SampleFacts.HomeFacts.TypeBannerImagePath(type),
            ["transition_type"] = type,
            ["transition_parameter"] = "1",
        })]));
        VisitHome();
        HomeContent.Install();

        Refresh();

        Assert.Equal(Enumerable.Range(1, 19), _home.BannerView!.BannerList!.Select(banner => (int)banner.TransitionType));
        // The unknown type keeps its place and path at index 18, but is left out of the picture
        // check below because no picture is expected for it.
        Assert.Equal("banner/19", _home.BannerView.BannerList![18].ImagePath);
        Assert.All(_home.BannerView.BannerList.Take(18), banner => Assert.True(Tolvane.Loader.AssetLoader.Exists<Engine.Rendering.Texture2D>(banner.ImagePath), $"{banner.TransitionType} has no picture."));
    }

    [Theory]
    [MemberData(nameof(Caps))]
    public void TheBadgesShowCappedCountsOnlyOnceTheMainPlayTutorialIsCleared(bool cleared, int presents, int friends, string? presentShown, string? friendShown)
    {
        var userId = LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = cleared ? Now.ToUnixTimeSeconds() : 0 });
        VisitHome();
        Server.Controls.GivePresents(userId, presents);
        Wendrel.State.Inst!.HomeState.FriendApprovalPenddingCount = friends;

        Refresh();

        // The cap applies to the badge text only: HomeState keeps the full 120, and the count is
        // also stored when the uncleared tutorial hides the badge.
        Assert.Equal((presents, presentShown, friendShown), (Wendrel.State.Inst.HomeState.PresentCount, Shown(_menu.PresentBadge), Shown(_menu.FriendBadge)));
        Assert.Equal(cleared, _home.BannerView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACountTheServerNeverAnswersOffersTheRetryAndChangesNothing()
    {
        var userId = LogInCleared();
        Server.Controls.GivePresents(userId, 1);
        Refresh();
        // The server now holds five presents, so a count of 5 below would mean that the failed
        // request had still been applied.
        Server.Controls.GivePresents(userId, 4);
        Server.Faults.Set(CountPath, Fault.DropConnection());

        // Refresh cannot be used here, because it insists on a callback that a dropped connection
        // does not bring.
        _home.RefreshNotifications(() => _refreshed++);
        // The failed send has to be waiting in the scheduler before the clock moves; the
        // cooling-off, given in seconds, is then skipped in milliseconds and the retry is offered.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the failed send");
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry");

        Assert.Equal((1, "1", 1), (Wendrel.State.Inst!.HomeState.PresentCount, Shown(_menu.PresentBadge), _refreshed));
    }

    [Fact]
    public void AMalformedCountFailsAsADecodingErrorAndChangesNothing()
    {
        var userId = LogInCleared();
        Server.Controls.GivePresents(userId, 1);
        Refresh();
        Server.Controls.GivePresents(userId, 4);
        Server.Faults.Set(CountPath, Fault.Answer(new JsonObject { ["present_count"] = "four" }));

        _home.RefreshNotifications(() => _refreshed++);
        // The callback never comes, so the wait ends by the exception, which the host raises from
        // WaitFor wrapped around the decoding error.
        var error = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() => WaitFor(() => _refreshed > 1, "the refresh"));

        Assert.IsType<Wendrel.DecodingException>(error.InnerException);
        Assert.Equal((1, "1", 1), (Wendrel.State.Inst!.HomeState.PresentCount, Shown(_menu.PresentBadge), _refreshed));
    }

    [Fact]
    public void AnAnswerAfterTheHomeWasLeftStillGoesOn()
    {
        var userId = LogInCleared();
        Server.Controls.GivePresents(userId, 1);

        _home.RefreshNotifications(() => _refreshed++);
        // The home is destroyed while its request is under way. The answer must still store the
        // count and run the callback without touching the destroyed views.
        _home.SceneObject.DestroyImmediate();
        WaitFor(() => _refreshed == 1, "the refresh");

        Assert.Equal(1, Wendrel.State.Inst!.HomeState.PresentCount);
        Assert.Empty(DispatchFailures);
    }

    private int LogInCleared() => LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() });

    /// <summary>
    /// Builds a badge under the menu with its label one level below, the nesting Shown depends on
    /// when it looks for the text among the badge's children.
    /// </summary>
    private static Sulvex.Components.TextView Count(SceneObject menu, string badgeName)
    {
        var badge = new SceneObject(badgeName);
        badge.Transform.SetParent(menu.Transform, false);
        var label = new SceneObject("Count");
        label.Transform.SetParent(badge.Transform, false);
        return label.AddComponent<Sulvex.Components.TextView>();
    }

    /// <summary>The badge's count while it shows; null while it is hidden.</summary>
    private static string? Shown(SceneObject? badge) =>
        badge is { ActiveSelf: true } ? badge.GetComponentInChildren<Sulvex.Components.TextView>(includeInactive: true)!.Text : null;

    /// <summary>
    /// Runs one refresh to its end. Retry and terminal dialogs also stop the wait, so a failed
    /// request is reported by the assertion at once instead of running into the wait's limit.
    /// </summary>
    private void Refresh()
    {
        var before = _refreshed;
        _home.RefreshNotifications(() => _refreshed++);
        WaitFor(() => _refreshed > before || Reactions.Retries.Count + Reactions.Terminals > 0, "the refresh");
        Assert.Equal(before + 1, _refreshed);
    }
}
