/*
 * Drives the title scene frame by frame against the local server, through taps, dialog buttons and
 * the back key. The constructor prepares a device that leads to the tap-to-start title; a test may
 * change the stored flags before StartTitle, since the start-up reads them. StartTitle loads the
 * intro and waits for the "Title" sub-scene. SettledTop then hands out the dialog on top once it
 * can be pressed, and _titleReturns records each request to go back to the title.
 */
using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Transition = Tolvane.View.Transition;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// The tap-to-start title built from its template after the start-up against the local server, on a device that has
/// its first package and has cleared the tutorial: the crash notice, the cache clear and the back key.
/// </summary>
public sealed class TitleSceneTests : LocalServerTest
{
    /// <summary>
    /// The one file that stands for the installed packages; the cache clear tests look at whether
    /// it is still there.
    /// </summary>
    private const string PackFile = "pkg1/0123abcd";

    /// <summary>
    /// One entry for each return asked for, holding the flag passed with it, so an empty list means
    /// no restart was requested.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public TitleSceneTests()
        : base(withTestControls: true)
    {
        HttpSubject.Reactions = new HttpReactions();
        Tolvane.View.Title.EntryPoint.RegisterScene();
        TitleSceneCatalogue.RegisterBareScenes();
        Transition.BackToTitleRequested += _titleReturns.Add;
        // The stored package info, the tutorial flag and the pack written below together lead the
        // start to "Title"; without the flag or the package it ends in "FirstTitle".
        LocalStorage.SetString(PackageInfo.PackageInfoKey, "package-info.json");
        TnLocalStorage.TutorialFlag = 1;
        var pack = PathResolver.ResolveFullPath(PackFile);
        Directory.CreateDirectory(Path.GetDirectoryName(pack)!);
        File.WriteAllBytes(pack, [1, 2, 3]);
    }

    public override void Dispose()
    {
        // The event is static, so a handler left on it would outlive this test and keep receiving
        // later returns.
        Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    /// <summary>
    /// Searched for on each use, so after a restart it finds the view of the current scene.
    /// </summary>
    private static Tolvane.View.Title.Title TitleView => ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!;

    [Fact]
    public void TheCrashNoticeShowsOnceWithoutBlockingTheTitleAndAnyButtonStoresNoCrash()
    {
        // Set before the start, because the notice opens as the title comes up.
        TnLocalStorage.CrashStatus = 1;
        StartTitle();

        var notice = SettledTop();
        Assert.Equal((TitleDM.GetCrashRecoveryTitle(), TitleDM.GetCrashRecoveryMessage()), (notice.Title(), notice.Message()));
        // The title is live beneath it: its buttons take clicks and nothing logged in.
        Assert.True(TitleView.TapToStartButton!.IsEnableColor);
        Assert.Empty(Received("/login/login"));

        Host.Press(notice, ButtonType.Yes);

        Assert.Equal(0, TnLocalStorage.CrashStatus);
        Assert.Null(DialogDriver.Top);
        // Goes through the title a second time to show that the stored 0 keeps the notice away;
        // the extra frame gives a late dialog the chance to appear.
        Transition.BackToTitle(true);
        RunUntilTitle();
        Host.StepFrame();
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void AFirstLaunchTitleLogsInOnlyOnceTheCrashNoticeIsAnswered()
    {
        // Removing the flag is enough to reach the first-launch title, although the pack is still
        // on disk.
        TnLocalStorage.TutorialFlag = null;
        TnLocalStorage.CrashStatus = 1;
        Intro.LoadIntroScene(SceneInfo.Title);
        // StartTitle would not do here, as it waits for "Title", which this road does not reach.
        RunUntilWithServer(() => ActiveSubScene() == "FirstTitle" && DialogDriver.Top is not null, "the first-launch title's crash notice");
        var notice = SettledTop();
        Assert.Equal(TitleDM.GetCrashRecoveryTitle(), notice.Title());
        // Sixteen frames give a login that ignored the notice time to reach the server, so the
        // empty lists below show that the flow is held back.
        for (var frame = 0; frame < 16; frame++)
        {
            Host.StepFrame();
        }

        Assert.Empty(Received("/login/login"));
        Assert.Empty(Received("/login/createUser"));

        Host.Press(notice, ButtonType.Yes);
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(), "the first start's choice");

        Assert.Equal(0, TnLocalStorage.CrashStatus);
    }

    [Fact]
    public void ATapWithoutAUserKeyOffersTheChoiceAndAChoiceClosedOtherwiseMakesTheButtonsClickableAgain()
    {
        StartTitle();
        var title = TitleView;
        // With no user created yet, the id text shows -1.
        Assert.Equal("ID:-1", title.PlayerIdText!.Text);
        Assert.True(TapEffect.IsShowEffect!.Value);

        Tap(title.TapToStartButton!);
        // The buttons are disabled by the tap itself, before the choice is up, so a second tap
        // cannot start the flow twice.
        Assert.All(Buttons(title), button => Assert.False(button.IsEnableColor));
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(), "the first start's choice");
        Assert.All(Buttons(title), button => Assert.False(button.IsEnableColor));

        // Closes the choice without an answer; the buttons must come back or the player would be
        // stuck on the title.
        Base.CloseAll();

        Assert.All(Buttons(title), button => Assert.True(button.IsEnableColor));
        Assert.False(UserKey.HasCreatedUser);
    }

    [Fact]
    public void TheBackKeyNeverClosesTheFirstStartsChoice()
    {
        StartTitle();
        Tap(TitleView.TapToStartButton!);
        // Waits for the idle state as well as visibility, so the back key meets a choice that is
        // ready for input.
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(choice => choice.IdleState), "the first start's choice");
        var choice = Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single();

        Host.BackKey();

        var notice = SettledTop();
        Assert.Equal((DialogDM.GetNoBackKeyDialogTitle(), DialogDM.GetNoBackKeyDialogMessage()), (notice.Title(), notice.Message()));
        Host.Press(notice, ButtonType.Yes);
        // Only the notice has closed: the choice is still open and the title's buttons beneath it
        // stay disabled.
        Assert.True(choice.IdleState);
        Assert.All(Buttons(TitleView), button => Assert.False(button.IsEnableColor));
    }

    [Fact]
    public void TheLoginTimeOutCallsBackAfterFiveSecondsAndARestartOrAnAbortPutsItOff()
    {
        StartTitle();
        var title = TitleView;
        var timeouts = 0;

        title.StartAuthTimeoutCoroutine(() => timeouts++);
        StepSeconds(4f);
        // Restarts the wait at 4 s, so the call is due at 9 s: none by 8 s, one by 9.5 s. The
        // first wait, had it gone on, would have fired at 5 s.
        title.StartAuthTimeoutCoroutine(() => timeouts++);
        StepSeconds(4f);
        Assert.Equal(0, timeouts);
        StepSeconds(1.5f);
        Assert.Equal(1, timeouts);
        Assert.False(title.IsAuthTimeoutRunning);

        title.StartAuthTimeoutCoroutine(() => timeouts++);
        title.AbortAuthTimeoutCoroutine();
        // Six seconds outlast the five-second wait, so an unchanged count means the abort dropped
        // the callback.
        StepSeconds(6f);

        Assert.Equal(1, timeouts);
        Assert.False(title.IsAuthTimeoutRunning);
    }

    [Fact]
    public void NoToTheCacheClearKeepsThePackages()
    {
        StartTitle();

        var question = ClickCacheClear();
        Assert.Equal((TitleDM.GetCacheClearTitle(), TitleDM.GetCacheClearMessage()), (question.Title(), question.Message()));
        // Labels are joined in display order, which pins No before Yes as well as the texts.
        Assert.Equal($"{TitleDM.GetCacheClearNoButtonText()}|{TitleDM.GetCacheClearYesButtonText()}", string.Join("|", question.Labels()));
        Host.Press(question, ButtonType.No);
        Host.StepFrame();

        Assert.Null(DialogDriver.Top);
        Assert.True(File.Exists(PathResolver.ResolveFullPath(PackFile)));
        Assert.True(PackageManager.IsFirstPackageDownloaded);
        Assert.Empty(_titleReturns);
    }

    [Fact]
    public void YesToTheCacheClearDeletesThePackagesUnderTheLoadingScreenAndRestartsIntoTheFirstLaunchTitle()
    {
        StartTitle();

        Host.Press(ClickCacheClear(), ButtonType.Yes);
        // Checked right after the press and again once the cleared notice is up: the guard covers
        // the deletion and must be gone before the player has to answer.
        Assert.True(Loading.IsGuarded);
        RunUntilWithServer(() => DialogDriver.Top is { } top && top.Message() == TitleDM.GetCacheClearedMessage(), "the cleared notice");
        var cleared = SettledTop();

        Assert.False(Loading.IsGuarded);
        Assert.Equal(TitleDM.GetCacheClearTitle(), cleared.Title());
        Assert.False(File.Exists(PathResolver.ResolveFullPath(PackFile)));
        Assert.False(PackageManager.IsFirstPackageDownloaded);
        // The packages are already deleted, but the restart waits for the notice to be answered.
        Assert.Empty(_titleReturns);

        Host.Press(cleared, ButtonType.Yes);

        Assert.Equal([true], _titleReturns);
        // The restart passes through the start-up again, and without a package the splash leads to the first launch.
        RunUntilWithServer(() => ActiveSubScene() == "FirstTitle", "the first-launch title after the restart");
    }

    /// <summary>
    /// With no download shown the quit question opens; on the list a notice refuses the key; on the
    /// detail view the key steps back to the list.
    /// </summary>
    [Theory]
    [InlineData(null, "quit")]
    [InlineData("list", "no back key")]
    [InlineData("detail", "list")]
    public void TheBackKeyGoesToAShownDownloadElseAsksWhetherToQuit(string? download, string outcome)
    {
        StartTitle();
        var panel = download is null ? null : Download.Show(Download.Type.Title);
        if (download == "detail")
        {
            // Sets up the detail view by hand, the exact reverse of the state that the "list"
            // outcome checks for.
            panel!.IdolListObj!.SetActive(false);
            panel.IdolDetailObj!.SetActive(true);
        }

        Host.BackKey();

        var top = DialogDriver.Top;
        // Reduced to one bool so that the failure message can name the expected outcome and the
        // dialog found instead. The last arm is "list", which also requires that no dialog opened.
        var seen = outcome switch
        {
            "quit" => (top?.Title(), top?.Message()) == (DialogDM.GetExitConfirmMesasgeTitle(), DialogDM.GetExitConfirmMesasge()),
            "no back key" => (top?.Title(), top?.Message()) == (DialogDM.GetNoBackKeyDialogTitle(), DialogDM.GetNoBackKeyDialogMessage()),
            _ => top is null && panel!.IdolListObj!.ActiveSelf && !panel.IdolDetailObj!.ActiveSelf,
        };
        Assert.True(seen, $"the back key did not lead to {outcome}; the top dialog says {top?.Message()}");
        // The key closes no download, even when it steps back inside it, and the question alone
        // does not quit.
        Assert.Equal(download is not null, Download.IsShowing());
        Assert.False(Host.Loop.IsQuitRequested);
    }

    /// <summary>
    /// The buttons that a tap disables and a closed choice enables together.
    /// </summary>
    private static IEnumerable<Tolvane.Extends.SimpleButton> Buttons(Tolvane.View.Title.Title title) =>
        [title.TapToStartButton!, title.ContactButton!, title.CacheClearButton!, title.DataRecoveryButton!];

    private CommonDialog SettledTop()
    {
        // Checked for null before settling, so a dialog that never opened fails here and not in a
        // later assertion.
        var top = DialogDriver.Top;
        Assert.NotNull(top);
        Host.Settle(top);
        return top;
    }

    /// <summary>
    /// Null while a transition runs or another scene is active, so a wait for a name cannot be met
    /// by a sub-scene that is still on its way in or out.
    /// </summary>
    private static string? ActiveSubScene() =>
        SceneTransitionManager.Instance.IsTransition || EngineScenes.ActiveScene.Name != SceneInfo.Title.Name
            ? null
            : ComponentSearch.FindFirst<Tolvane.View.Title.EntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    private CommonDialog ClickCacheClear()
    {
        Tap(TitleView.CacheClearButton!);
        return SettledTop();
    }

    // A press and release on the middle of the button, a frame each.
    private void Tap(Tolvane.Extends.SimpleButton button)
    {
        // The position is computed at each tap from the button's current rectangle. Press and
        // release get a frame each, so the loop handles them one after the other.
        var middle = RectTransformUtility.ScreenRect(button.SceneObject.GetComponent<RectTransform>()!).Center;
        Host.Input.PointerDown(1, middle, Time.RealtimeSinceStartup);
        Host.StepFrame();
        Host.Input.PointerUp(1, middle, Time.RealtimeSinceStartup);
        Host.StepFrame();
    }

    private void StepSeconds(float seconds)
    {
        // Runs on engine time, not a frame count, and can overshoot by up to a frame, so checks
        // should keep clear of the exact second, as 8 s and 9.5 s do around a call due at 9 s.
        for (var end = Time.TimeSinceStart + seconds; Time.TimeSinceStart < end;)
        {
            Host.StepFrame();
        }
    }

    private void StartTitle()
    {
        Intro.LoadIntroScene(SceneInfo.Title);
        RunUntilTitle();
    }

    /// <summary>
    /// Only waits, so it also serves after BackToTitle, where the transition has already set the
    /// restart going.
    /// </summary>
    private void RunUntilTitle()
    {
        RunUntilWithServer(() => ActiveSubScene() == "Title", "the tap-to-start title");
    }
}
