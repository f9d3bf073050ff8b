/*
 * Assembles the idol scene's frame from bare components around an entry point that is never
 * awoken, then checks its parts, voice events, touches and idle lines. The frame test needs no
 * model and goes through OnLoadSubScene alone. The touch and idle tests call LoadModel first,
 * which prepares the data, logs in, binds the view and waits until the model stands. The global
 * menu is reached through a static handler, so the constructor sets its target and Dispose clears
 * it.
 */
using Engine;
using Game.Tests.Core.Loader;
using Game.Tests.Idol.Live2D;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Menu;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Idol;
using Wendrel.Structure;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>The idol scene's frame around its screens: which parts each screen shows, the model's voice events, and her touches and idle lines over the demo content.</summary>
public sealed class IdolSceneShellTests : ClientStateTest
{
    // Idol 2's card.
    private const int TapCard = TestIdols.Suit + 1;
    /// <summary>
    /// Key of the model parameter that tells how near she stands. Reaching NearThreshold exactly
    /// already counts as near.
    /// </summary>
    private const string Move = "Parameter/PARAM_ALL_SCALE_B";

    private readonly IdolEntryPoint _scene;
    private readonly GlobalMenu _menu;
    /// <summary>
    /// The only entry of StillViewerOutObject. Of the screens listed, just StillViewer hides it.
    /// </summary>
    private readonly SceneObject _outerPart;

    public IdolSceneShellTests()
    {
        _outerPart = new SceneObject("Title");
        var holder = new SceneObject("IdolScene");
        holder.SetActive(false);
        _scene = holder.AddComponent<IdolEntryPoint>();
        var parts = new SceneObject("SceneParts").AddComponent<SceneParts>();
        parts.BackButton = new SceneObject("BackButton").AddComponent<BackButton>();
        parts.StillViewerOutObject = [_outerPart];
        _scene.SceneParts = parts;
        _scene.Live2DView = new SceneObject("Live2D").AddComponent<Tolvane.View.Idol.Live2D>();
        _scene.SwipeUmpire = new SceneObject("Swipe").AddComponent<SwipeGestureUmpire>();
        _scene.UserStatus = new SceneObject("UserStatus");
        _menu = new SceneObject("GlobalMenu").AddComponent<GlobalMenu>();
        // The scene switches the menu through this static handler, so it needs the menu as its
        // target before a screen is loaded.
        GlobalMenuHandler.Target = _menu;
    }

    /// <summary>Per screen: the model, the swipe area, the user status, the back button, the global menu, its panel open, the title and other outer parts.</summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, bool, bool> Screens => new()
    {
        { "IdolSelect", false, false, true, false, true, true, true },
        { "IdolTop", true, true, false, true, true, false, true },
        { "IdolSuit", true, false, false, true, true, false, true },
        { "IdolLove", true, false, false, true, true, false, true },
        { "HeartLink", true, false, false, true, true, false, true },
        { "IdolVoiceList", true, false, false, true, true, false, true },
        { "IdolStill", false, false, false, true, true, false, true },
        { "BackgroundChange", false, false, false, true, true, false, true },
        { "StillViewer", false, false, false, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenShowsItsOwnPartsOfTheFrame(string screen, bool model, bool swipe, bool status, bool back, bool menu, bool menuOpen, bool outerParts)
    {
        // Every part starts the other way round, so each one shown was set by the switch.
        _scene.Live2DView!.SceneObject.SetActive(!model);
        _scene.SwipeUmpire!.SceneObject.SetActive(!swipe);
        _scene.UserStatus!.SetActive(!status);
        _scene.SceneParts!.BackButton!.SceneObject.SetActive(!back);
        GlobalMenuHandler.UpdateActiveSetting(!menu, !menuOpen);
        _outerPart.SetActive(!outerParts);

        _scene.OnLoadSubScene(new SubScene(Info(screen), null));

        // The menu's two flags are read from the menu itself, so the handler's passing them on is
        // checked as well. Comparing all seven parts as one tuple shows every wrong part in a
        // single failure.
        Assert.Equal(
            (model, swipe, status, back, menu, menuOpen, outerParts),
            (_scene.Live2DView.SceneObject.ActiveSelf, _scene.SwipeUmpire.SceneObject.ActiveSelf, _scene.UserStatus.ActiveSelf, _scene.SceneParts.BackButton.SceneObject.ActiveSelf,
                _menu.IsActive, _menu.IsDefaultOpen, _outerPart.ActiveSelf));
    }

    [Fact]
    public void AVoiceWithACueBecomesTheScenesVoiceUntilItsMotionEndsAndOneWithoutChangesNothing()
    {
        _scene.Live2DView!.BindEntryPoint(_scene);
        var events = new List<string>();
        _scene.AddVoiceStartEvent(() => events.Add("start " + _scene.Live2dVoice.Value));
        _scene.AddVoiceMotionEndEvent(() => events.Add("end " + (_scene.Live2dVoice.Value ?? "none")));

        // A start without a cue raises no event, which is why the list below begins with the
        // second call.
        _scene.Live2DView.OnVoiceStart(null);
        _scene.Live2DView.OnVoiceStart(new SoundCueInfo("vo_001_login"));
        _scene.Live2DView.OnVoiceMotionEnd();

        // The handlers read the voice while the event is raised, so the order matters: the value
        // is set before the start event and already cleared when the end event runs.
        Assert.Equal(["start vo_001_login", "end none"], events);
        Assert.Null(_scene.Live2dVoice.Value);
    }

    /// <summary>A touch counts only while she takes taps and stands back: during a line she takes none, and near she takes none.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATouchWhileSheIgnoresTapsOrStandsNearDoesNothingAndTheIdleWaitGoesOn(bool duringALine, bool near)
    {
        var model = LoadModel(TapCard);
        var view = _scene.Live2DView!;
        if (duringALine)
        {
            // This first touch starts a line, so the touch under test falls in the middle of it.
            view.OnTouch(["D_REF_PT_FACE"]);
            Assert.True(model.IsPlayingAnyMotion);
        }

        if (near)
        {
            model.ParametersDict[Move].Value = Tolvane.View.Live2D.EventManager.NearThreshold;
            // The new distance takes effect only once a frame has passed.
            Host.StepFrame();
        }

        view.StartIdleMotionScheduler();
        // The case with both flags false is the control: there the touch does count.
        var counted = !duringALine && !near;
        Assert.Equal(counted, view.TapEventEnabled);

        view.OnTouch(["D_REF_PT_FACE"]);

        // During a line the motion still playing is the one from the first touch, and in the
        // control case it is the one this touch started. Near, neither touch nor line has started
        // any.
        Assert.Equal(!near, model.IsPlayingAnyMotion);
        // A touch that counts ends the idle wait, and an ignored one leaves it pending.
        Assert.Equal(!counted, view.IsIdleMotionPending);
    }

    [Fact]
    public void TheIdleWaitEndingUnderADialogStartsAgainAndPlaysHerIdleLineOnceTheDialogHasGone()
    {
        var model = LoadModel(TapCard);
        _scene.Live2DView!.StartIdleMotionScheduler();
        var dialog = Base.Open(TestDialog.Template(), TestDialog.Bag([], "over her"));
        Host.StepFrame();
        var motionsEnded = 0;
        // IsPlayingAnyMotion tells only about the moment it is read. Counting the ended motions
        // also catches a line that started and finished during the long run of frames.
        model.OnMotionEnd += () => motionsEnded++;

        // Longer than any idle wait: under the dialog each ending wait starts a new one and she plays nothing.
        Host.StepFrames(60 * 40);
        Assert.True(_scene.Live2DView.IsIdleMotionPending);
        Assert.Equal((false, 0), (model.IsPlayingAnyMotion, motionsEnded));

        dialog.CloseDialog(true);
        // The wait that was running when the dialog closed must still end first, so the line gets
        // up to 2400 more frames to start.
        Host.RunLoadsUntil(() => model.IsPlayingAnyMotion, 60 * 40, "her idle line");
        Assert.False(_scene.Live2DView.IsIdleMotionPending);
    }

    public override void Dispose()
    {
        // The target is static and would otherwise still point at this test's menu in the next
        // one.
        GlobalMenuHandler.Target = null;
        base.Dispose();
    }

    // The whole sample for the touch and idle rules, the demo models, and the card loaded standing.
    private Tolvane.View.Live2D.IdolModel LoadModel(int card)
    {
        TestIdols.PrepareWithSample(Db);
        // Idol 2 has TapCard as her selected card, in line with the model being loaded, although
        // the favourite is idol 1.
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 1, Level = 1, TutorialEndAt = 1 },
            UserIdolByIdolId = new() { [2] = new UserIdol { IdolId = 2, SelectedCardId = TapCard, LoveLevel = 4 } },
        });
        _scene.Live2DView!.BindEntryPoint(_scene);
        var loaded = false;
        var load = _scene.Live2DView.LoadAsset(card, () => loaded = true);
        // The callback and the finished load are not enough: the wait motion must also be playing,
        // or a test could touch her before she stands.
        TestIdols.RunLoads(Host, () => loaded && load.IsDone && _scene.Live2DView.IdolModel is { IsPlayingWaitMotion: true }, "the idol standing");
        return _scene.Live2DView.IdolModel!;
    }

    /// <summary>
    /// The theory's rows carry names, so the sub-scene is looked up here. Single throws if a name
    /// fits none of them or more than one.
    /// </summary>
    private static SubSceneInfo Info(string name) =>
        new[] { SubSceneInfo.IdolSelect, SubSceneInfo.IdolTop, SubSceneInfo.IdolSuit, SubSceneInfo.IdolLove, SubSceneInfo.HeartLink, SubSceneInfo.IdolVoiceList, SubSceneInfo.IdolStill, SubSceneInfo.IdolBackgroundChange, SubSceneInfo.IdolStillViewer }
            .Single(info => info.SubSceneName == name);
}
