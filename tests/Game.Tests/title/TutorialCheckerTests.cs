using System.Text.Json.Nodes;
using Game.Tests.Core.Loader;
using Game.Tests.View.Dialog;
using Engine.Scenes;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Transition = Tolvane.View.Transition;

namespace Game.Tests.Title;

/// <summary>The title's checks from the splash on, against the local server: a returning player to home, a new account to the tutorial live.</summary>
public sealed class TutorialCheckerTests : TitleRoadTest
{
    private const string LoginPath = "/login/login";
    private const string ReadTermsPath = "/login/readTermsOfUse";
    private const string PackUrlPath = "/asset/getPackUrl";
    private const string NextStepPath = "/tutorial/nextstep";
    private const string StartLivePath = "/tutorial/startLive";

    [Fact]
    public void AReturningPlayerPassesTheSevenChecksWithoutADialogAndReachesHomeFromTheTitle()
    {
        PrepareReturningDevice();
        StartTitle();
        WaitForSubScene("Title");
        PlaySilently();
        var calls = RequestPaths.Count;

        ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!.OnClickScreen();
        Assert.Equal(0, FramesWithADialogUntil(() => ActiveSceneName == SceneInfo.Home.Name && !Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition, "home"));
        var param = Assert.IsType<Memory>(Transition.GetSceneParam(SceneInfo.Home));
        Assert.True(param.Get(Tolvane.View.Home.EntryPoint.IsEnterFromTitleKey, false));
        // The checks send nothing: the terms are read, the package is current, the idol and the name are set.
        var sent = RequestPaths.Skip(calls).ToList();
        Assert.Contains(LoginPath, sent);
        Assert.DoesNotContain(sent, path => path is ReadTermsPath or PackUrlPath or NextStepPath or "/tutorial/setInitialFavoriteIdol" or "/user/setProfile" or "/gdpr/fetchDocument");
        // Attribution tracks only with the advertising consent the login stored.
        Assert.Equal(TnLocalStorage.HasConsentedAdPurposeOfUse == 1, AppsFlyer.IsTracking);
        Assert.Empty(TitleReturns);
    }

    [Fact]
    public void ANewAccountGoesThroughTheChoiceTheTermsAndTheTutorialDownloadToThePrologueAndTheTutorialLive()
    {
        StartTitle();
        WaitForSubScene("FirstTitle");
        var choice = WaitForChoice();
        choice.OnBeginButtonClicked();

        var terms = WaitForDialog("the terms", dialog => dialog.ItemBase is UpdateTermsOfUseDialogItem);
        Host.Press(terms, ButtonType.Yes);
        var notice = WaitForDialog("the first download's notice", dialog => dialog.Title() == TitleDM.GetFirstDownloadTitle());
        Assert.Equal(2, notice.Labels().Length);
        Assert.False(Installed(PrologueKey, "prologue1", "prologue2").Downloaded);
        Host.Press(notice, ButtonType.Yes);
        RunUntilWithServer(Download.IsShowing, "the download screen");
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.LivePerformance.Name, "the tutorial live's scene");

        Assert.Equal((true, true), Installed(PrologueKey, "prologue1", "prologue2"));
        Assert.False(Installed("main", "main1").PacksOnDisk);
        Assert.Equal(
            [LoginPath, ReadTermsPath, PackUrlPath, NextStepPath, StartLivePath],
            RequestPaths.Where(path => path is LoginPath or ReadTermsPath or PackUrlPath or NextStepPath or StartLivePath).Distinct());
        Assert.Single(RequestPaths, ReadTermsPath);
        Assert.Equal(TutorialStep.LiveTutorial, TutorialManagerDM.Step);
        Assert.Empty(TitleReturns);
    }

    [Fact]
    public void APlayerWithoutAFavouriteIdolChoosesOneUnderTheRaisedLogoThenIsPromptedForNotificationsAndReachesHome()
    {
        var status = ReturningStatus();
        status["favorite_idol_id"] = null;
        PrepareReturningDevice(status);
        StartTitle();
        WaitForSubScene("Title");
        PlaySilently();

        ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!.OnClickScreen();
        var select = Checker.FavoriteIdolSelect!;
        RunUntilWithServer(() => select.IsActiveAndEnabled, "the favourite idol choice");
        var logo = ComponentSearch.FindFirst<TitleStyle>()!.LogoParent!;
        Assert.Equal(TutorialChecker.IdolSelectLogoPosition, logo.LocalPosition);

        // The back key stays with the choice: the notice that it cannot be used, not the question whether to quit.
        Host.BackKey();
        var notice = WaitForDialog("the no-back-key notice");
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), notice.Title());
        Host.Press(notice, ButtonType.Yes);

        var idol = TitleDM.GetIdolList()[2];
        select.IdolSelect(idol);
        select.OnYesButton();
        var prompt = WaitForDialog("the notification prompt", dialog => dialog.ItemBase is NotifyRecommendDialogItem);
        Assert.Equal(Tolvane.View.Title.TitleStyle.DefaultLogoPosition, logo.LocalPosition);
        Assert.Equal(idol.IdolId, Tolvane.DM.WendrelDM.UserDM.FavoriteIdolId);
        Host.Press(prompt, ButtonType.Yes);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Home.Name, "home");

        Assert.Single(RequestPaths, "/tutorial/setInitialFavoriteIdol");
        Assert.Empty(TitleReturns);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMainPackageIsAskedForWhenBrokenEvenIfCurrentAndFetchedWithoutAskingWhenNothingIsMissing(bool broken)
    {
        PrepareReturningDevice();
        if (!broken)
        {
            // The version is forgotten, the pack stays: nothing to fetch.
            PackageInfo.Update(new Dictionary<string, string?> { ["main"] = null });
        }

        StartTitle();
        WaitForSubScene("Title");
        PlaySilently();
        if (broken)
        {
            AssetLoader.BrokenAsset();
        }

        var calls = RequestPaths.Count;
        ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!.OnClickScreen();
        if (broken)
        {
            var confirm = WaitForDialog("the download's confirmation");
            Assert.Equal(TitleDM.GetConnectionConfirmTitle(), confirm.Title());
            Assert.Equal(2, confirm.Labels().Length);
            return;
        }

        Assert.Equal(0, FramesWithADialogUntil(() => ActiveSceneName == SceneInfo.Home.Name, "home"));
        Assert.True(Installed("main", "main1").Downloaded);
        Assert.DoesNotContain(PackUrlPath, RequestPaths.Skip(calls));
    }

    [Fact]
    public void AFirstLaunchOfAnAccountThatFinishedTheTutorialSkipsTheTutorialDownloadAndOpensTheTapToStartTitle()
    {
        // A new device, an account that went through the tutorial elsewhere.
        SeedDevicePlayer(ReturningStatus());
        StartTitle();
        WaitForSubScene("FirstTitle");

        Assert.Equal(0, FramesWithADialogUntil(() => ActiveSubScene == "Title", "the tap-to-start title"));
        Assert.DoesNotContain(RequestPaths, path => path is PackUrlPath or NextStepPath);
        Assert.False(Installed(PrologueKey, "prologue1", "prologue2").PacksOnDisk);
        Assert.Empty(TitleReturns);
    }

    [Fact]
    public void RightAfterTheTutorialEndsTheFirstLaunchRunsTheReturningPlayersChecksFromTheFirstOne()
    {
        // Back from the tutorial live: the server holds the closing step, the device the prologue's package.
        var status = ReturningStatus();
        status["tutorial_step"] = (int)TutorialStep.Complete;
        PrepareDevice(status, PrologueKey);
        StartTitle();

        // The closing step ends the tutorial and opens the first-launch title again, whose login now runs the whole
        // returning-player sequence: its main package check asks for the download the first launch never does.
        var confirm = WaitForDialog("the main package's confirmation", dialog => dialog.Title() == TitleDM.GetConnectionConfirmTitle());
        Assert.True(TutorialManagerDM.IsTutorialJustFinished);
        Assert.True(TitleDM.IsTutorialClearFlag);
        Assert.Single(RequestPaths, NextStepPath);
        Host.Press(confirm, ButtonType.Yes);
        var done = WaitForDialog("the download's result", dialog => dialog.Message() == TitleDM.GetDownloadResultMessage());
        Host.Press(done, ButtonType.Yes);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Home.Name, "home");

        Assert.True(Installed("main", "main1").Downloaded);
        Assert.Empty(TitleReturns);
    }

    [Fact]
    public void APlayerWithoutANameIsAskedForOneAndGoesHomeOnceTheServerTookIt()
    {
        var status = ReturningStatus();
        status["name"] = string.Empty;
        PrepareReturningDevice(status);
        StartTitle();
        WaitForSubScene("Title");
        PlaySilently();

        ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!.OnClickScreen();
        var input = WaitForDialog("the name input", dialog => dialog.ItemBase is Tolvane.View.ProfileInputDialogItem);
        ((Tolvane.View.ProfileInputDialogItem)input.ItemBase!).UserNameInputField!.Text = "Newcomer";
        input.Press(ButtonType.Yes);
        var told = WaitForDialog("the name's confirmation", dialog => dialog != input && dialog.ItemBase is MessageDialogItem);
        Host.Press(told, ButtonType.Yes);
        var birthday = WaitForDialog("the birthday input", dialog => dialog.ItemBase is Tolvane.View.BirthDayInputDialogItem);
        ((Tolvane.View.BirthDayInputDialogItem)birthday.ItemBase!).NoButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Home.Name, "home");

        Assert.Single(RequestPaths, "/user/setProfile");
        Assert.True(TitleDM.IsSetProfile());
    }

    [Fact]
    public void HoursOfFramesBetweenTwoLoginsLeaveTheSecondOnTheServersTime()
    {
        // Frames step as fast as they run while the program waits for real answers, hours of the host's time in a minute
        // of a busy machine; the server keeps the same time, so the time the second login carries is not ahead of its own.
        SeedDevicePlayer(ReturningStatus());
        var logins = 0;
        Auth.Login(() => logins++);
        RunUntilWithServer(() => logins == 1, "the first login");
        DMHttpApi.Logout();
        Host.StepFrame(TimeSpan.FromHours(2).TotalMilliseconds);

        Auth.Login(() => logins++);
        RunUntilWithServer(() => logins == 2, "the second login");
        Assert.Contains("&t=", Received(LoginPath)[1].RequestPath, StringComparison.Ordinal);
    }

    /// <summary>Each way back to the title: how the road gets there, what to press, and whether it goes at once.</summary>
    public static TheoryData<string, bool> BackToTitleCases => new()
    {
        { "main: storage shortage", true },
        { "main: confirmation refused", false },
        { "retry dialog: back to title", true },
        { "main: disk full mid-download", true },
        { "tutorial: storage shortage", false },
        { "tutorial: download refused", false },
        { "tutorial: disk full mid-download", true },
    };

    [Theory]
    [MemberData(nameof(BackToTitleCases))]
    public void EachWayBackToTheTitleGoesAsItsCaseSaysAndInstallsNothing(string road, bool immediately)
    {
        var tutorial = road.StartsWith("tutorial", StringComparison.Ordinal);
        if (road.EndsWith("storage shortage", StringComparison.Ordinal))
        {
            Mirrane.Platform.DiskFreeSpaceReader = static () => 0;
        }

        if (road.EndsWith("disk full mid-download", StringComparison.Ordinal))
        {
            // The disk fills while the last pack is written, after the others are in.
            var last = tutorial ? "prologue2" : "main1";
            HttpBridge.OpenFile = (path, mode) =>
            {
                var file = new FileStream(path, mode, FileAccess.Write, FileShare.Read);
                return path.Contains(last, StringComparison.Ordinal) ? new FullDisk(file, 1000) : file;
            };
        }

        if (road == "retry dialog: back to title")
        {
            File.Delete(Path.Combine(ContentDirectory, "static", "pack", "main1"));
        }

        var packs = tutorial ? new[] { "prologue1", "prologue2" } : ["main1"];
        var key = tutorial ? PrologueKey : "main";
        if (tutorial)
        {
            SeedDevicePlayer(new Dictionary<string, JsonNode?> { ["terms_of_use_version"] = 1 });
            StartTitle();
        }
        else
        {
            SeedDevicePlayer(ReturningStatus());
            TnLocalStorage.TutorialFlag = 1;
            RecordEmptyPackageVersion();
            StartTitle();
            WaitForSubScene("Title");
            ComponentSearch.FindFirst<Tolvane.View.Title.Title>()!.OnClickScreen();
        }

        var dialog = WaitForDialog("the first dialog of the road");
        if (road.EndsWith("refused", StringComparison.Ordinal))
        {
            Host.Press(dialog, ButtonType.No);
        }
        else if (road.EndsWith("storage shortage", StringComparison.Ordinal))
        {
            Assert.Equal(["OK"], dialog.Labels());
            Host.Press(dialog, ButtonType.Yes);
        }
        else
        {
            // The download is asked for first; its failure brings the second dialog.
            Host.Press(dialog, ButtonType.Yes);
            var failure = WaitForDialog("the failure's dialog", top => top != dialog);
            if (road == "retry dialog: back to title")
            {
                Assert.Equal([TitleDM.GetRetryConnectingBackToTitleButtonText()!, TitleDM.GetRetryConnectingRetryButtonText()!], failure.Labels());
                Host.Press(failure, ButtonType.No);
            }
            else
            {
                Assert.Equal(TitleDM.GetCapacityShortageTitle(), failure.Title());
                Assert.Equal(TitleDM.GetCapacityShortageMessage(), failure.Message());
                Host.Press(failure, ButtonType.Yes);
            }
        }

        Assert.Equal([immediately], TitleReturns);
        Assert.False(Installed(key, packs).Downloaded);
        RunUntilWithServer(() => ActiveSceneName == Tolvane.View.Intro.Intro.SceneName, "the start-up again");
    }

    // The status of a player who has finished the tutorial, read the terms and chosen an idol and a name.
    private static Dictionary<string, JsonNode?> ReturningStatus() => new()
    {
        ["tutorial_step"] = (int)TutorialStep.Finished,
        ["terms_of_use_version"] = 1,
        ["favorite_idol_id"] = 1,
        ["name"] = "Returning",
    };

    private UserDataRecoverySelectDialog WaitForChoice()
    {
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(dialog => dialog.IdleState), "the first start's choice");
        return Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single();
    }

    // A device that finished the tutorial and holds the main package: its login and its download are done before the title opens.
    private void PrepareReturningDevice(Dictionary<string, JsonNode?>? status = null)
    {
        TnLocalStorage.TutorialFlag = 1;
        PrepareDevice(status ?? ReturningStatus(), "main");
    }

    // The device's player logs in once and the package is downloaded, as an earlier run of the program would have.
    private void PrepareDevice(Dictionary<string, JsonNode?> status, string package)
    {
        SeedDevicePlayer(status);
        var done = false;
        Auth.Login(() => done = true);
        RunUntilWithServer(() => done, "the login of the device's player");
        PackageManager.DownloadPackage(package, () => done = false, static _ => Assert.Fail("The package's download failed."), false);
        RunUntilWithServer(() => !done, "the package " + package);
        Assert.True(PackageManager.IsPackageDownloaded(package, false));
        DMHttpApi.Logout();
    }

    // The test content carries no sound sheets, and a sheet that fails to load marks the packs broken, which asks for
    // the main package again: from here the title plays silently, with the mark its music left cleared.
    private static void PlaySilently()
    {
        Tolvane.Sound.Instance.SetActive(false);
        TnLocalStorage.BrokenAssetFlag = null;
    }

    // The device has downloaded packages before, but not this version of main.
    private static void RecordEmptyPackageVersion() => PackageInfo.Update(new Dictionary<string, string?> { ["none"] = "0" });
}
