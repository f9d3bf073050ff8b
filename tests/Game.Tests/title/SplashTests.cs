using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Tests.Net;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// The splash of the title scene built from its template, after the start-up against the local server, on frames of
/// 62.5 ms: its three screens in turn, the platform services started by the warning, and the skip by a tap.
/// </summary>
public sealed class SplashTests : LocalServerTest
{
    private const float Frame = 0.0625f;
    private const double FrameMilliseconds = 62.5;

    private double _pointerTime;

    public SplashTests()
        : base(withTestControls: true)
    {
        // The game's own reactions, so the loading guard of a request comes down again when it is answered.
        HttpSubject.Reactions = new HttpReactions();
        Tolvane.View.Title.EntryPoint.RegisterScene();
        TitleSceneCatalogue.RegisterBareScenes();
        Intro.LoadIntroScene(SceneInfo.Title);
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.Title.Name && Splash is { Current: not null }, "the splash");
    }

    private static Splash? Splash => ComponentSearch.FindFirst<Splash>();

    private static Splash.SplashScreen Screen => Splash!.Current!.Value;

    private static float Now => (float)Time.TimeSinceStart;

    /// <summary>
    /// warning    fade-in 0.5 | shown 5 | fade-out 0.5
    /// licensor                              fade-in 0.5 | shown 0.5 | fade-out 0.5
    /// maker                                                              fade-in 0.5 | shown 0.5 | fade-out 0.5 -> next title at 9 s
    /// </summary>
    [Fact]
    public void WithoutTapsTheThreeScreensShowInTurnAndTheNextTitleIsAskedForAfterNineSeconds()
    {
        var start = Now;
        var splash = Splash!;
        var shown = new List<(string Screen, float At)>();
        var servicesAt = float.NaN;
        while (splash.Current is { } screen)
        {
            if (shown.Count == 0 || shown[^1].Screen != screen.Splash.SceneObject.Name)
            {
                shown.Add((screen.Splash.SceneObject.Name, Now - start));
            }

            if (float.IsNaN(servicesAt) && Billing.IsInitialized)
            {
                servicesAt = Now - start;
            }

            Assert.True(Now - start < 10f, "the splash is still showing after 10 s");
            Host.StepFrame(FrameMilliseconds);
        }

        var total = Now - start;
        Assert.Equal(["WarningMessage", "QuellithLogo", "NorvuLogo"], shown.Select(entry => entry.Screen));
        // Never early, and late by at most a frame for each fade or stay before (a step ends at the first frame past it).
        AssertAfterStages(shown[1].At, 6f, 3);
        AssertAfterStages(shown[2].At, 7.5f, 6);
        AssertAfterStages(total, 9f, 9);
        // The warning starts the services once fully shown, half a second in.
        AssertAfterStages(servicesAt, 0.5f, 1);
        Assert.True(NorvuId.IsInitialized && Twitter.IsInitialized && Facebook.IsInitialized && PlatformGameService.IsInitialized);

        // A new device: no package, no tutorial flag, so the first-launch title comes.
        Host.RunUntil(() => ActiveSubScene() == "FirstTitle", 120, "the first-launch title");
        Assert.False(splash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheWarningShowsTheLicensorsLogoAtOnceFullyVisibleAndShortensTheSplash()
    {
        var start = Now;
        StepUntil(() => Now - start >= 1f);
        Assert.Equal("WarningMessage", Screen.Splash.SceneObject.Name);
        Assert.True(Billing.IsInitialized);

        Tap();

        // The logo is up without a fade: the overlay is clear and the logo's own stay is already running.
        Assert.Equal("QuellithLogo", Screen.Splash.SceneObject.Name);
        Assert.True(Screen.Splash.SceneObject.ActiveSelf);
        Assert.Equal(0f, Splash!.Fade!.Color.A);
        Assert.False(Splash.WarningMessageButton!.SceneObject.ActiveSelf);
        var tapped = Now;
        while (Splash.Current is not null)
        {
            Host.StepFrame(FrameMilliseconds);
        }

        // The logo stays 0.5 s and fades out 0.5 s, the maker's logo takes 1.5 s: 2.5 s after the tap.
        AssertAfterStages(Now - tapped, 2.5f, 5);
        Host.RunUntil(() => ActiveSubScene() == "FirstTitle", 120, "the first-launch title");
    }

    [Fact]
    public void ATapDuringAFadeOutHasNoEffect()
    {
        var start = Now;
        // The warning fades out for half a second from 5.5 s.
        StepUntil(() => !Screen.Splash.IsEnableColor);
        AssertAfterStages(Now - start, 5.5f, 2);
        Host.StepFrame(FrameMilliseconds);

        Tap();

        Assert.Equal("WarningMessage", Screen.Splash.SceneObject.Name);
        StepUntil(() => Screen.Splash.SceneObject.Name == "QuellithLogo");
        AssertAfterStages(Now - start, 6f, 3);
    }

    [Theory]
    [InlineData(true, false, "FirstTitle")]
    [InlineData(false, true, "FirstTitle")]
    [InlineData(true, true, "Title")]
    public void OnlyADeviceWithItsFirstPackageAndTheTutorialClearedGoesToTheTapToStartTitle(bool package, bool tutorialCleared, string next)
    {
        // Read when the last screen has gone, so a device changed during the splash counts.
        if (package)
        {
            LocalStorage.SetString(Tolvane.Loader.PackageInfo.PackageInfoKey, "package-info.json");
        }

        if (tutorialCleared)
        {
            TnLocalStorage.TutorialFlag = 1;
        }

        Assert.False(Tolvane.View.Common.Effect.TapEffect.IsShowEffect!.Value);
        RunUntilWithServer(() => ActiveSubScene() is not null and not "Splash", "the next title");

        // Either title shows the tap effects, which the splash does not.
        Assert.Equal(next, ActiveSubScene());
        Assert.True(Tolvane.View.Common.Effect.TapEffect.IsShowEffect.Value);
    }

    [Fact]
    public void ANewDeviceIsOfferedTheChoiceAndBeginningCreatesTheUserAndLogsIn()
    {
        // The splash runs its course into the first-launch title, which logs in by itself.
        RunUntilWithServer(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(), "the first start's choice");
        Assert.False(UserKey.HasCreatedUser);
        var choice = Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single();
        var firstTitle = ComponentSearch.FindFirst<FirstTitle>()!;
        Assert.Equal(Engine.Color.White, FirstTitleFade(firstTitle).Color);
        StepUntil(() => choice.IdleState);

        choice.OnBeginButtonClicked();
        // Logged in, the first-launch checks start with the terms, which the new user has not read.
        RunUntilWithServer(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<Tolvane.View.Common.Dialog.CommonDialog>().Any(dialog => dialog.ItemBase is UpdateTermsOfUseDialogItem), "the terms after the login of the new user");

        Assert.True(UserKey.HasCreatedUser);
        Assert.Equal(Engine.Color.Clear, FirstTitleFade(firstTitle).Color);
        Assert.Contains(Server.ReceivedRequests, request => request.Path == "/login/login");
        Assert.Empty(Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>());
    }

    private static Engine.UI.Image FirstTitleFade(FirstTitle firstTitle) => firstTitle.SceneObject.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true).Single(image => image.SceneObject.Name == "Fade");

    private static void AssertAfterStages(float actual, float nominal, int stages) => Assert.InRange(actual, nominal, nominal + (stages * Frame));

    private static string? ActiveSubScene() =>
        SceneTransitionManager.Instance.IsTransition ? null : ComponentSearch.FindFirst<Tolvane.View.Title.EntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    private void StepUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 200, "the splash did not reach the moment within 200 frames");
            Host.StepFrame(FrameMilliseconds);
        }
    }

    // A press and release in the middle of the screen, a frame each.
    private void Tap()
    {
        var middle = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        Host.Input.PointerDown(1, middle, _pointerTime += Frame);
        Host.StepFrame(FrameMilliseconds);
        Host.Input.PointerUp(1, middle, _pointerTime += Frame);
        Host.StepFrame(FrameMilliseconds);
    }
}
