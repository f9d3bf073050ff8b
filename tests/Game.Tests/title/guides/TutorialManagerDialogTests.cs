/*
 * Drives TutorialManager through real dialogs and checks which guide pages appear, when the
 * callback runs and what is left in the unread status. The constructor opens a small set of guide
 * pages and prepares the scene, each test logs in a player and opens a dialog, and ReadThrough
 * presses Yes until it closes. Closing is what runs the callback and, for first visits, marks the
 * guides read, so those effects are asserted after ReadThrough.
 */
using Engine.Events;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Tutorial;
using Wendrel;
using Wendrel.Structure;
using Game.Tests.State;
using static Game.Tests.Title.Guides.GuideTables;

namespace Game.Tests.Title.Guides;

/// <summary>Guide pages opened as image dialogs: from help buttons, on first visits (queued, marked read when closed) and from event rule buttons.</summary>
public sealed class TutorialManagerDialogTests : ClientStateTest
{
    /// <summary>
    /// The key name that ties the pages opened in the constructor to the calls; a call with another
    /// key finds no pages.
    /// </summary>
    private const string Home = "Home";

    /// <summary>
    /// Counts the callbacks within one test, since xUnit creates a new instance, and so a new zero,
    /// for each.
    /// </summary>
    private int _closed;

    public TutorialManagerDialogTests()
    {
        // HomeFirstVisit gets two pages to test paging, and HomeCardDuplicated an empty jump,
        // which is not the same as none. Captions follow from guide and priority, such as "caption
        // HomeFirstVisit 2".
        OpenGuideTables(Db,
            Page(Home, GuideScene.HomeFirstVisit, 1),
            Page(Home, GuideScene.HomeFirstVisit, 2, fontSize: 30),
            Page(Home, GuideScene.HomeCardDuplicated, 1, jump: string.Empty),
            Page(Home, GuideScene.GachaTopHelpButton, 1, asset: null));
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    [Fact]
    public void BeforeLoginOrWithoutPagesOnlyTheCallbackRuns()
    {
        // The first two calls come before login and the third names a guide without pages, so each
        // only runs the callback, which makes 3. The fourth has an unknown key and a null
        // callback, which must be tolerated.
        TutorialManager.OpenSceneTutorialDialog(Home, GuideScene.GachaTopHelpButton, OnClosed);
        TutorialManager.StackorOpenSceneTutorialDialog(Home, 0, OnClosed);
        LogIn(Veteran());
        TutorialManager.OpenSceneTutorialDialog(Home, GuideScene.CardTopHelpButtonV1, OnClosed);
        TutorialManager.OpenSceneTutorialDialog("Gacha", GuideScene.GachaTopHelpButton, null);

        Assert.Equal(3, _closed);
        Assert.False(TutorialManager.IsOpenTutorialDialog);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void AFirstVisitsPagesOfTwoGuidesShowInOrderAndMarkBothReadOnceClosed()
    {
        LogIn(Veteran());
        // 302 is listed before 301, yet the pages of 301 must show first, so the stored order does
        // not decide the display order. 320 has no page here and has to stay unread.
        TnLocalStorage.GuideSceneReadStatus = "302:301:320";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        TutorialManager.StackorOpenSceneTutorialDialog(Home, 0, OnClosed);

        Assert.True(TutorialManager.IsOpenTutorialDialog);
        var pages = ReadThrough(DialogDriver.Top!);

        Assert.Equal(["caption HomeFirstVisit 1", "caption HomeFirstVisit 2", "caption HomeCardDuplicated 1"], pages.Select(page => page.Caption));
        Assert.Equal([null, 30, null], pages.Select(page => page.FontSize));
        Assert.True(pages.All(page => page.IsLoop));
        // An empty jump still sorts among the pages with one, but jumps nowhere.
        Assert.Equal(string.Empty, pages[2].ToSubSceneName);
        Assert.Equal(string.Empty, pages[2].NoButtonText);

        Assert.False(TutorialManager.IsOpenTutorialDialog);
        // One callback for the whole dialog, although it held three pages of two guides.
        Assert.Equal(1, _closed);
        Assert.Equal("320", TnLocalStorage.GuideSceneReadStatus);
    }

    [Fact]
    public void AFirstVisitQueuedBehindASuspendingDialogCountsAsOpenAlready()
    {
        LogIn(Veteran());
        TnLocalStorage.GuideSceneReadStatus = "301";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;
        // This dialog has to be open first, so that the guide has something to wait behind.
        CommonDialog.SuspendOrOpen(AssetPath.ImageDialogItemPath, ImageDialogItem.CreateParameter([new ImageDialogRequest(null, "前", "OK")], null));
        var blocker = DialogDriver.Top!;
        Host.Settle(blocker);

        TutorialManager.StackorOpenSceneTutorialDialog(Home, 0, OnClosed);

        // The guide counts as open while it only waits, with the blocker still on top.
        Assert.True(TutorialManager.IsOpenTutorialDialog);
        Assert.Same(blocker, DialogDriver.Top);
        ReadThrough(blocker);
        // The queued guide need not appear in the same frame as the blocker closes, so frames are
        // run until a different dialog is on top.
        Host.RunUntil(() => DialogDriver.Top is { } top && top != blocker, 60, "the queued guide");
        ReadThrough(DialogDriver.Top!);
        Assert.False(TutorialManager.IsOpenTutorialDialog);
        Assert.Equal(string.Empty, TnLocalStorage.GuideSceneReadStatus);
    }

    [Fact]
    public void AHelpButtonsPagesOpenAtOnceAndMarkNothingRead()
    {
        LogIn(Veteran());
        TnLocalStorage.GuideSceneReadStatus = "402";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        // Unlike the first-visit call, this one names its guide, and the stored status must come
        // out unchanged after closing.
        TutorialManager.OpenSceneTutorialDialog(Home, GuideScene.GachaTopHelpButton, OnClosed);

        Assert.True(TutorialManager.IsOpenTutorialDialog);
        ReadThrough(DialogDriver.Top!);
        Assert.Equal(1, _closed);
        Assert.False(TutorialManager.IsOpenTutorialDialog);
        Assert.Equal("402", TnLocalStorage.GuideSceneReadStatus);
    }

    [Fact]
    public void AMarathonRuleButtonShowsTheEventsOwnPagesAndAScoreBattleNone()
    {
        var state = LogIn(Veteran());
        // Each event points to its guide row through GuideSceneId: event 4 to row 9, "own", and
        // event 5 to row 8, "common". The captions then tell which row was used.
        state.EventState.EventMarathonMasterRows.AddRange(
        [
            new Wendrel.Structure.EventMarathonMasterRow { Id = 4, CloseAt = LoginTime + 10, EndAt = LoginTime + 10, GuideSceneId = 9 },
            new Wendrel.Structure.EventMarathonMasterRow { Id = 5, CloseAt = LoginTime + 10, EndAt = LoginTime + 10, GuideSceneId = 8 },
        ]);
        state.EventState.LiveEventMarathonGuideSceneMasterRows.AddRange(
        [
            new LiveEventGuideSceneMasterRow { Id = 9, Caption = "own" },
            new LiveEventGuideSceneMasterRow { Id = 8, Caption = "common" },
        ]);

        TutorialManager.OpenLiveEventGuideScene(EventType.ScoreBattle);
        Assert.False(TutorialManager.IsOpenTutorialDialog);
        TutorialManager.OpenLiveEventGuideScene(EventType.Countdown);
        Assert.Equal(["common"], ReadThrough(DialogDriver.Top!).Select(page => page.Caption));

        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.LiveEvent.Name, null);
        // The scene parameter selects the event: "4" is read as event 4, whose GuideSceneId 9
        // leads to "own".
        Tolvane.View.Transition.SetSceneParam(SceneInfo.LiveEvent, "4");
        TutorialManager.OpenLiveEventGuideScene(EventType.Marathon);

        Assert.Equal(["own"], ReadThrough(DialogDriver.Top!).Select(page => page.Caption));
        Assert.False(TutorialManager.IsOpenTutorialDialog);
    }

    /// <summary>
    /// An int passes through and a numeric string is parsed; anything else gives -1, even the long
    /// 7, whose value would fit.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(7, 7)]
    [InlineData("12", 12)]
    [InlineData("x", -1)]
    [InlineData(7L, -1)]
    public void TheEventIdOfASceneParameter(object? param, int expected) => Assert.Equal(expected, TutorialManager.GetEventId(param));

    /// <summary>Turns the pages with Yes until the dialog closes; the pages seen, in order.</summary>
    private List<ImageDialogRequest> ReadThrough(CommonDialog dialog)
    {
        var pages = new List<ImageDialogRequest>();
        // The limit of 10 keeps a dialog that never closes from hanging the test; it fails at the
        // assertion after the loop instead. A dialog with more pages than that would need a higher
        // limit.
        for (var page = 0; page < 10 && dialog.IsOpen(); page++)
        {
            Host.Settle(dialog);
            // The page is recorded before Yes is pressed, because the press moves on to the next
            // page or, on the last one, closes the dialog.
            pages.Add(Assert.IsType<ImageDialogItem>(dialog.ItemBase).Current!);
            Host.Press(dialog, CommonDialog.ButtonType.Yes);
        }

        Assert.False(dialog.IsOpen());
        return pages;
    }

    private void OnClosed() => _closed++;
}
