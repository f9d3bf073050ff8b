using Engine;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventRally;
using Tolvane.View.Intro;
using Tolvane.View.Shop;
using SampleFacts;
using RallyEntryPoint = Tolvane.View.EventRally.EntryPoint;

namespace Game.Tests.Events.Rally;

/// <summary>
/// The rally scene from its template over loopback, with bare scenes for where it leads: the top's live button before
/// and after the close, the shop's list kept where it was scrolled across a purchase, the quantity dialog's Yes closing
/// before it buys, and where each refused request's dialog leads.
/// </summary>
public sealed class EventRallyScreenTests : EventRallyLoopbackTest
{
    private const int ItemProductId = 4;

    private readonly List<bool> _titleReturns = [];

    public EventRallyScreenTests()
    {
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        OpenDictionary(ContentBuilder.Master.LiveSample.DictionaryTag);
        Game.Tests.View.Scene.LoopbackScenes.Prepare(RallyEntryPoint.RegisterScene, SceneInfo.Home, SceneInfo.LivePrepare);
        Transition.BackToTitleRequested += _titleReturns.Add;
        Host.StepFrame();
    }

    private static RallyEntryPoint Scene => SceneObject.Find(EntryPointBase.RootPath)!.GetComponent<RallyEntryPoint>()!;

    private static EventRallyScoreBoard Board => Scene.EventRallyTop!.ScoreBoard!;

    private static string ActiveScene => Engine.Scenes.SceneManager.ActiveScene.Name;

    public override void Dispose()
    {
        Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    /// <summary>Before the close the live button opens the song select on the rally's live above the home alone; from the close on it only tells the rally's lives are over.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLiveButtonOpensTheRallysSongSelectUntilTheCloseAndThenOnlyTellsSo(bool closed)
    {
        Enter();
        if (closed)
            ClockAt(CloseAt);

        ViewUtility.TriggerButtonEvents(Board.LiveButton!, InputEventType.OnClick);

        if (closed)
        {
            var dialog = IdleDialog<MessageDialogItem>();
            Assert.Equal((EventRallyDM.GetLiveRallyExpiredTitle(), EventRallyDM.GetLiveRallyExpiredMessage()), (dialog.Title(), dialog.Message()));
            Assert.Equal(SceneInfo.LiveRally.Name, ActiveScene);
            return;
        }
        RunUntilWithServer(() => ActiveScene == SceneInfo.LivePrepare.Name && !SceneTransitionManager.Instance.IsTransition, "the song select");
        Assert.Equal(SubSceneInfo.LiveMusicSelect, Transition.GetTopSubScene(SceneInfo.LivePrepare)?.Info);
        Assert.Equal([SceneInfo.Home.Name, SceneInfo.LivePrepare.Name], StackableSceneManager.Instance!.GetStackList().Select(entry => entry.SceneName));
        Assert.Equal((Wendrel.State.Inst!.LiveEventRally!.LiveList![0]!.LiveId, LiveCategory.EventRally), (Wendrel.State.Inst.LiveSelectState!.LiveId, Wendrel.State.Inst.LiveSelectState.Category));
    }

    /// <summary>Each refused request's dialog: the title, the home with the stack cleared, or the rally where it was.</summary>
    [Theory]
    [InlineData(true, false, "title")]
    [InlineData(false, true, "Home")]
    [InlineData(false, false, "LiveRally")]
    public void ClosingTheErrorDialogLeadsWhereItsInfoSays(bool backToTitle, bool backToHome, string leadsTo)
    {
        Enter();

        EventRallyUtil.OpenErrorDialog(new EventRallyDM.EventRallyErrorDialogInfo("エラー", "ラリーは終了しました", backToTitle, backToHome));
        var dialog = IdleDialog<MessageDialogItem>();
        Assert.Empty(_titleReturns);
        dialog.Close(CommonDialog.ButtonType.Close, forced: true);
        Host.StepWhileClosing(dialog);
        if (leadsTo == "LiveRally")
            Host.StepFrames(60);
        else
            RunUntilWithServer(() => (_titleReturns.Count > 0 || ActiveScene != SceneInfo.LiveRally.Name) && !SceneTransitionManager.Instance.IsTransition, "the way out");

        Assert.Equal(leadsTo, _titleReturns.Count > 0 ? "title" : ActiveScene);
        if (leadsTo == "Home")
            Assert.All(StackableSceneManager.Instance!.GetStackList(), entry => Assert.Equal(SceneInfo.Home.Name, entry.SceneName));
    }

    /// <summary>The quantity dialog's Yes closes it with Yes before the chosen count is bought.</summary>
    [Fact]
    public void YesClosesTheQuantityDialogBeforeItBuys()
    {
        Enter();
        var product = new EventRallyShopProduct(new Wendrel.Structure.EventRallyShopProduct { Id = ItemProductId, Name = "経験値アイテム", Price = 10, Contents = [] });
        Base.AnimationState? stateWhenBought = null;
        EventRallyShopPurchaseBulkDialogItem.Open(product, count => stateWhenBought = DialogDriver.Top?.State);
        var dialog = IdleDialog<EventRallyShopPurchaseBulkDialogItem>();

        dialog.Press(CommonDialog.ButtonType.Yes);

        Assert.Equal(Base.AnimationState.Closing, stateWhenBought);
    }

    /// <summary>A purchase fetches the products again with the list where it was scrolled; a shop opened afresh starts at its top.</summary>
    [Fact]
    public void APurchaseKeepsTheListWhereItWasScrolled()
    {
        Enter();
        var shop = OpenShop();
        var scroll = shop.ScrollRect!;
        scroll.VerticalNormalizedPosition = 0.25f;
        var kept = scroll.VerticalNormalizedPosition;
        Assert.InRange(kept, 0.2f, 0.3f);

        TileOf(shop, ItemProductId).OnButtonClick();
        IdleDialog<EventRallyShopPurchaseBulkDialogItem>().Press(CommonDialog.ButtonType.Yes);
        var result = IdleDialog<ShopPurchaseResultDialogItem>();
        result.Close(CommonDialog.ButtonType.Close, forced: true);
        Host.StepWhileClosing(result);
        RunUntilWithServer(() => Received("/eventRally/fetchEventRallyShopProductList").Count == 2 && !Loading.LoadingList.Contains(Loading.LoadingType.Guarded), "the products fetched again");

        Assert.Equal(kept, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(1000 - EventRallyFacts.Find(ItemProductId)!.Price, EventRallyDM.GetEventMoney());
        var shown = (FullScreenDialog)DialogDriver.TopDialog!;
        shown.Close(forced: true);
        Host.StepWhileClosing(shown);
        Assert.Equal(1f, OpenShop().ScrollRect!.VerticalNormalizedPosition, 3);
    }

    /// <summary>The shop hub's rally cell opens the rally's shop through the events' module, and its close redraws the hub.</summary>
    [Fact]
    public void TheHubsRallyEntryOpensTheRallysShopAndRunsItsActionOnceItCloses()
    {
        Enter();
        var closes = 0;

        FeatureProviders.RallyShop.Open(() => closes++);
        AwaitShop();
        var shown = (FullScreenDialog)DialogDriver.TopDialog!;
        var closesWhileOpen = closes;
        shown.Close(forced: true);
        Host.StepWhileClosing(shown);

        Assert.Equal((0, 1), (closesWhileOpen, closes));
    }

    private EventRallyShopDialogItem OpenShop()
    {
        ViewUtility.TriggerButtonEvents(Board.ShopButton!, InputEventType.OnClick);
        return AwaitShop();
    }

    private EventRallyShopDialogItem AwaitShop() => AwaitWithServer(
        () => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: EventRallyShopDialogItem shop } && shop.ListView!.Adaptors.Count == EventRallyFacts.Products.Count && !Loading.LoadingList.Contains(Loading.LoadingType.Guarded) ? shop : null,
        "the shop's products");

    private static ShopItem TileOf(EventRallyShopDialogItem shop, int productId) =>
        shop.ListView!.SceneObject.GetComponentsInChildren<ShopItem>().First(tile => tile.SceneObject.ActiveInHierarchy && tile.Product?.Id == productId);

    private void Enter()
    {
        LogInAs(PastTutorial(), Standing(points: 100, money: 1000));
        VisitHome();
        EventRallySceneContent.Install();
        Intro.LoadIntroScene(SceneInfo.LiveRally);
        RunUntilWithServer(
            () => ActiveScene == SceneInfo.LiveRally.Name && !SceneTransitionManager.Instance.IsTransition && Transition.GetTopSubScene(SceneInfo.LiveRally)?.Info == SubSceneInfo.LiveRallyTop && Board.SceneObject.ActiveInHierarchy,
            "the rally top");
        // The first visit's guide.
        Base.CloseAll();
        RunUntilWithServer(() => DialogDriver.TopDialog is null, "the guide closed");
    }
}
