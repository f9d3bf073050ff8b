/*
 * Drives the service-ended title from the intro to its refund notice, with scenes, dialogs and a
 * local server running together. The constructor first sets the static hooks and registers the
 * scenes; a test then stores a player if it needs one and loads the intro, and RunUntilWithServer
 * runs the game until a condition holds. WaitForNotice returns only once the notice has settled
 * and the scene transition is over, so the presses and taps that follow meet a title at rest. What
 * happened is read from the dialogs, from the requests the server received and from the recorded
 * browser addresses.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Scenes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Intro;
using Tolvane.View.RefundTitle;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using EngineScenes = Engine.Scenes.SceneManager;
using RefundEntryPoint = Tolvane.View.RefundTitle.EntryPoint;
using RefundTitleView = Tolvane.View.RefundTitle.RefundTitle;

namespace Game.Tests.Title;

/// <summary>
/// The service-ended title built from its template, after the start-up against a local server whose service has ended:
/// the splash, the notice that opens by itself, reopening, the refund form through a recording browser and the back key.
/// </summary>
public sealed class RefundTitleSceneTests : LocalServerTest
{
    /// <summary>
    /// Requests to these two paths are counted: the balance is fetched once per start, the token
    /// only when there is something to refund.
    /// </summary>
    private const string BalancePath = "/refund/fetchUserVirtualMoney";
    private const string TokenPath = "/refund/getRefundToken";

    /// <summary>
    /// Addresses handed to the browser, in order. The list's Add stands in as the opener, so no
    /// real browser starts.
    /// </summary>
    private readonly List<string> _opened = [];

    public RefundTitleSceneTests()
        : base(withTestControls: true)
    {
        HttpSubject.Reactions = new HttpReactions();
        // As the program does: the notice's rich-text rows write in the engine's font.
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        // Set before a test loads the intro, because the start-up's exchange with the server
        // decides that the refund splash follows.
        Server.Controls.SetServiceEnded(true);
        Mirrane.Platform.UrlOpener = _opened.Add;
        RefundEntryPoint.RegisterScene();
        TitleSceneCatalogue.RegisterBareScenes();
    }

    /// <summary>
    /// Searched anew on each read and not checked for null, so read it only after WaitForNotice.
    /// </summary>
    private static RefundTitleView TitleView => ComponentSearch.FindFirst<RefundTitleView>()!;

    [Fact]
    public void TheEndedServiceLeadsThroughTheSplashToTheNoticeWhichOpensWithoutATap()
    {
        var player = SeedStoredPlayer();
        Intro.LoadIntroScene(null);

        RunUntilWithServer(() => ActiveSubScene() == "RefundSplash", "the splash");
        Assert.Contains(Server.ReceivedRequests, r => r.Path == "/refund/getSout");
        // While the splash shows, tap effects and sound are off and the balance is not yet asked
        // for. Together with the count of one below, this places the request between the splash
        // and the notice.
        Assert.False(TapEffect.IsShowEffect!.Value);
        Assert.False(Tolvane.Sound.Instance.IsActive);
        Assert.Empty(Received(BalancePath));

        var notice = WaitForNotice();

        Assert.True(TapEffect.IsShowEffect.Value);
        Assert.Single(Received(BalancePath));
        Assert.Equal("サービス終了に伴う未使用の前払式支払手段の払戻しに関するお知らせ", notice.Title());
        // The labels are sorted before the comparison, so the buttons' order on screen is not
        // pinned here.
        Assert.Equal(["払戻し申込み", DialogDM.GetCommonCloseButtonText()], notice.Labels().Order());
        var item = Assert.IsType<RefundMoneyDialogItem>(notice.ItemBase);
        Assert.Equal(player.UserId.ToString(CultureInfo.InvariantCulture), item.Info!.UserId);
        Assert.Contains(item.Info.RefundItemList, row => row is { Title: "有償プリズム（App Store 購入分）", Amount: "900" });
        Assert.Equal(TitleDM.GetUserIDString(player.UserId), TitleView.PlayerIdText!.Text);
        Assert.Equal(TitleDM.GetAppVersionString(), TitleView.AppVersionText!.Text);
        Assert.True(TitleView.Particle!.ActiveSelf);
        // The notice's first row, the long paragraph, is shown from the top and as tall as its lines.
        var first = ShownCells(item).First(cell => cell.Index == 0);
        Assert.True(first.CellSize > 200f, $"the notice's paragraph is {first.CellSize} tall");
    }

    [Fact]
    public void ClosingAndTappingTheScreenReopensTheNoticeWithoutARequest()
    {
        SeedStoredPlayer();
        var notice = StartAndWaitForNotice();
        var info = ((RefundMoneyDialogItem)notice.ItemBase!).Info;

        Host.Press(notice, ButtonType.WhiteCustom);
        Assert.False(notice.IsOpen());
        // The notice is reopened by two routes, the button's click event and then the handler
        // called directly. In between, the back key closes it instead of asking whether to quit.
        TitleView.TapToStartButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var again = SettledNotice();
        Host.BackKey();
        Assert.False(again.IsOpen());
        TitleView.OnClickScreen();
        var third = SettledNotice();

        // The same object, not merely an equal one: the first answer is kept, so three openings
        // cost one request.
        Assert.Same(info, ((RefundMoneyDialogItem)third.ItemBase!).Info);
        Assert.Single(Received(BalancePath));
    }

    [Fact]
    public void TheBackKeyWithNoNoticeAsksWhetherToQuit()
    {
        SeedStoredPlayer();
        Host.Press(StartAndWaitForNotice(), ButtonType.WhiteCustom);

        Host.BackKey();

        var question = DialogDriver.Top;
        Assert.Equal((DialogDM.GetExitConfirmMesasgeTitle(), DialogDM.GetExitConfirmMesasge()), (question?.Title(), question?.Message()));
        // The key only asks; the loop must run on until the question is answered.
        Assert.False(Host.Loop.IsQuitRequested);
    }

    [Fact]
    public void ApplyingOpensTheServersFormAddressInTheBrowserAndTheNoticeStays()
    {
        var player = SeedStoredPlayer();
        var notice = StartAndWaitForNotice();

        notice.Press(ButtonType.Yes);
        // The address comes from the server through the token request, so the browser opens only
        // some frames after the press.
        RunUntilWithServer(() => _opened.Count > 0, "the browser");

        var address = Assert.Single(_opened);
        // The token differs from what a test can know beforehand, so only the part up to it is
        // compared.
        Assert.StartsWith($"{Server.ServerEndpoint}/refund/form?user={player.UserId}&token=", address, StringComparison.Ordinal);
        Assert.True(notice.IsOpen());
        Assert.Single(Received(TokenPath));
        // Without a proxy, so that a proxy set on the machine cannot take the request meant for
        // the local server.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Sent without an await: on the loop's thread an await resumes only on a later frame.
        using var page = browser.Send(new HttpRequestMessage(HttpMethod.Get, address));
        Assert.Equal(200, (int)page.StatusCode);
    }

    [Fact]
    public void WithNothingToRefundApplyingOnlySaysSo()
    {
        // No user is stored on this device: it asks as -1, which the server shows nothing.
        var notice = StartAndWaitForNotice();
        var item = (RefundMoneyDialogItem)notice.ItemBase!;

        notice.Press(ButtonType.Yes);
        var message = SettledTop();

        Assert.Equal("払い戻し対象がありません", message.Message());
        // One row for the coins and one for the tickets: both lists must be empty for the refusal.
        Assert.Equal(2, item.Info!.RefundItemList.Count(row => row.Title == "保有していません。"));
        Assert.True(notice.IsOpen());
        // The refusal is decided from the balance already held, so neither the server nor the
        // browser is asked.
        Assert.Empty(Received(TokenPath));
        Assert.Empty(_opened);
    }

    /// <summary>
    /// Call it before the intro loads, so that the balance is asked for as this user and not as -1.
    /// </summary>
    private SeededPlayer SeedStoredPlayer()
    {
        var player = Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["name"] = "Rin", ["free_sns_coin"] = 120, ["apple_sns_coin"] = 900 },
        });
        UserKey.SetIDPW(player.UserId, player.Password);
        return player;
    }

    private CommonDialog StartAndWaitForNotice()
    {
        Intro.LoadIntroScene(null);
        return WaitForNotice();
    }

    // The splash runs its course of 9 s; the notice follows by itself, while the transition into the title still runs.
    private CommonDialog WaitForNotice()
    {
        RunUntilWithServer(() => DialogDriver.Top is { ItemBase: RefundMoneyDialogItem }, "the refund notice");
        var notice = SettledNotice();
        // Without this second wait a test would go on in the middle of the transition, while
        // ActiveSubScene still gives null.
        RunUntilWithServer(() => ActiveSubScene() == "RefundTitle", "the end of the transition");
        return notice;
    }

    private CommonDialog SettledNotice()
    {
        var top = SettledTop();
        Assert.IsType<RefundMoneyDialogItem>(top.ItemBase);
        return top;
    }

    private CommonDialog SettledTop()
    {
        // Read once, so the dialog that is settled is also the one returned, even if another opens
        // on top during those frames.
        var top = DialogDriver.Top;
        Assert.NotNull(top);
        Host.Settle(top);
        Host.StepFrame();
        return top;
    }

    /// <summary>
    /// Holds just the cells in view, in no set order; pick one by its Index, not by its position.
    /// </summary>
    private static IEnumerable<Sulvex.Components.VariableListCell> ShownCells(RefundMoneyDialogItem item) =>
        item.VariableListVertical!.VisibleCellHashSet;

    /// <summary>
    /// Null during a transition, in another scene, or while a link of the chain does not exist yet,
    /// so a wait for a name goes on instead of ending early or throwing.
    /// </summary>
    private static string? ActiveSubScene() =>
        SceneTransitionManager.Instance.IsTransition || EngineScenes.ActiveScene.Name != SceneInfo.RefundTitle.Name
            ? null
            : ComponentSearch.FindFirst<RefundEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;
}
