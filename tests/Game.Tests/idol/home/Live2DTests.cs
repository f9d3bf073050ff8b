/*
 * Drives the home's idol view through real loads and stepped frames. The constructor prepares the
 * content, logs in a user whose favourite idol wears the card, and only then creates the view that
 * the tests share. Some tests call the view directly; others go through an inactive entry point,
 * usually from IdleEntryPoint, which binds the two together and returns once the idol stands in
 * her waiting motion. From there they check texture ownership, the idle wait, the greeting step,
 * touches and voices.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Live2D;
using Game.Tests.State;
using Tolvane;
using Wendrel;
using Tolvane.View;
using Tolvane.DM;
using Tolvane.View.Live2D;
using Wendrel.Structure;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;
using HomeLive2D = Tolvane.View.Home.Live2D;

namespace Game.Tests.Idol.Home;

/// <summary>The home's favourite idol over the installed demo content, on frames of 1/60 s: her texture, her load and set-up, and a touch starting her line.</summary>
public sealed class Live2DTests : ClientStateTest
{
    // Idol 2's card: her idle takes taps (idol 1's waiting body ends in "0" and takes none).
    private const int Card = TestIdols.Suit + 1;

    /// <summary>
    /// Created afresh for each test case by the constructor, with no idol loaded until a test asks
    /// for one.
    /// </summary>
    private readonly HomeLive2D _view;

    public Live2DTests()
    {
        // The touch rules read the user's level and the lives.
        TestIdols.PrepareWithSample(Db);
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 2, Level = 1 },
            UserIdolByIdolId = new() { [2] = new UserIdol { IdolId = 2, SelectedCardId = Card, LoveLevel = 4 } },
        });
        _view = new SceneObject("Live2D").AddComponent<HomeLive2D>();
    }

    [Fact]
    public void TheViewHandsOutItsScreenSizedTextureAndANewOneOnEachRefresh()
    {
        var textures = new List<RenderTexture?>();

        // Binding hands over the current texture at once, so the list holds one entry before the
        // refresh adds the second.
        _view.BindTextureUpdate(textures.Add);
        _view.RefleshAspect();

        Assert.Equal(2, textures.Count);
        Assert.Equal((Screen.Width, Screen.Height), (textures[0]!.Width, textures[0]!.Height));
        // The view owns the textures it hands out: a refresh disposes the previous one, so a
        // receiver must switch to the new one and not keep the old.
        Assert.True(textures[0]!.IsDisposed);
        Assert.Same(_view.RenderTexture, textures[1]);
    }

    [Fact]
    public void SixtyAspectChangesLeaveOneLiveTexture()
    {
        var textures = new List<RenderTexture?>();
        _view.BindTextureUpdate(textures.Add);

        for (var k = 0; k < 60; k++)
        {
            _view.RefleshAspect(k % 2 == 0);
        }

        // One texture from the binding plus one for each of the 60 changes, including those whose
        // flag asks for the other aspect.
        Assert.Equal(61, textures.Count);
        Assert.Single(textures, texture => !texture!.IsDisposed);
        Assert.Same(_view.RenderTexture, textures[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADialogHoldsTheIdleWaitItsCloseBringsTheGreetingOrAFreshWait(bool greetedBefore)
    {
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;
        var entryPoint = IdleEntryPoint();
        if (greetedBefore)
        {
            Assert.True(_view.PlayLoginMotion());
            // The greeting must be over and the next wait running before the dialog opens,
            // otherwise the stillness checked below could not be told from a greeting still
            // playing.
            TestIdols.RunLoads(Host, () => !_view.IdolModel!.IsPlayingAnyMotion && _view.IsIdleWaiting, "her greeting's end");
        }

        var dialog = Tolvane.View.Common.Dialog.Base.Open(Game.Tests.View.Dialog.TestDialog.Template(), Game.Tests.View.Dialog.TestDialog.Bag([], "over her"));
        Host.StepFrame();
        // With a dialog open the greeting is refused, which the return value reports; the gift
        // greeting called next returns nothing, so its refusal shows only in the absence of motion
        // below.
        Assert.False(_view.PlayLoginMotion());
        _view.PlayGiftLoginMotion();
        // 2400 frames of 1/60 s are 40 s, during which the wait stays pending and starts no
        // motion.
        Host.StepFrames(60 * 40);
        Assert.True(_view.IsIdleWaiting);
        Assert.False(_view.IdolModel!.IsPlayingAnyMotion);

        dialog.CloseDialog(true);
        Host.StepFrames(3);

        // Before her greeting the held wait greets at once; after it a new wait counts and she stays still.
        Assert.Equal(!greetedBefore, _view.IdolModel.IsPlayingAnyMotion);
        // The two outcomes exclude each other: a motion that has started has used up the wait,
        // while a fresh wait leaves her still.
        Assert.Equal(greetedBefore, _view.IsIdleWaiting);
        Assert.NotNull(entryPoint);
    }

    [Fact]
    public void TheMotionSchedulerRestartsWhileSheMovesAndTheIdleOneWaitsForHerStill()
    {
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;
        IdleEntryPoint();
        Assert.True(_view.PlayLoginMotion());
        Assert.True(_view.IdolModel!.IsPlayingAnyMotion);

        // Asked for during the greeting, the idle scheduler does not begin a wait; the general
        // scheduler called next begins one although she is still moving.
        _view.StartIdleMotionScheduler();
        Assert.False(_view.IsIdleWaiting);
        _view.StartMotionScheduler();
        Assert.True(_view.IsIdleWaiting);
        Assert.True(_view.Live2dSortOrderMax > _view.IdolModel.CurrentOrder);
    }

    [Fact]
    public void ALoadedCardStandsUnderTheViewWaitingAndATouchStartsHerLine()
    {
        var loaded = false;
        var operation = _view.LoadAsset(Card, false, false, () => loaded = true);
        // The callback, the finished operation and the waiting motion are separate conditions, and
        // all three must hold before the model is examined.
        TestIdols.RunLoads(Host, () => loaded && operation.IsDone && _view.IdolModel!.IsPlayingWaitMotion, "the idol standing");

        var model = _view.IdolModel!;
        Assert.True(_view.IsAlreadySetup);
        Assert.Equal((Card, Card), (_view.SuitId, _view.CardId));
        Assert.Same(_view.Transform, model.Transform.Parent);
        Assert.NotNull(model.EventManager!.MovingBackEvent);

        model.OnTouchMesh(["D_REF_PT_FACE"]);
        Assert.True(model.IsPlayingAnyMotion);
        // Her answer to the touch switches tap events off, so a further tap does not interrupt the
        // line that has just begun.
        Assert.False(model.EventManager.TapEventEnabled);
    }

    [Fact]
    public void UnderItsEntryPointTheIdolLoadsOnlyForAnotherSuitOrAForcedLoadAndComesBackWaiting()
    {
        // Left inactive, so the entry point does not start the scene's load sequence.
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<HomeEntryPoint>();
        entryPoint.Live2DView = _view;

        var first = entryPoint.LoadLive2DAssets(Card, false, false, null);
        Assert.NotNull(first);
        TestIdols.RunLoads(Host, () => first.IsDone && _view.IdolModel is { IsPlayingWaitMotion: true }, "the idol standing");
        var model = _view.IdolModel!;

        // The same suit is already standing, so there is nothing to load and null comes back;
        // callers must be ready for that.
        Assert.Null(entryPoint.LoadLive2DAssets(Card, false, false, null));
        entryPoint.IsForceLoadLive2DAssets = true;
        var forced = entryPoint.LoadLive2DAssets(Card, false, false, null);
        Assert.NotNull(forced);
        // The old model also satisfies the waiting condition, so the wait must ask for a different
        // instance or it could end before the replacement arrives.
        TestIdols.RunLoads(Host, () => forced.IsDone && _view.IdolModel != model && _view.IdolModel is { IsPlayingWaitMotion: true }, "the reloaded idol standing");

        model = _view.IdolModel!;
        // Puts her into a motion first, so that the waiting motion found after hiding and showing
        // her is a real return and not simply the state she was left in.
        model.OnTouchMesh(["D_REF_PT_FACE"]);
        Assert.True(entryPoint.IsLive2DActive);
        entryPoint.SetLive2DActive(false);
        Assert.False(entryPoint.IsLive2DActive);
        Assert.False(model.SceneObject.ActiveInHierarchy);
        entryPoint.SetLive2DActive(true);
        Assert.True(entryPoint.IsLive2DActive);
        Assert.True(model.IsPlayingWaitMotion);
    }

    [Fact]
    public void TheGreetingStepEndsWhenHerVoiceEndsAndLaterVisitsEndAtOnce()
    {
        var entryPoint = IdleEntryPoint();
        var greeted = 0;

        entryPoint.CheckAndPlayLoginMotion(() => greeted++);
        // The step is still open right after the call: the callback comes with the greeting's end,
        // not with its start.
        Assert.Equal(0, greeted);
        TestIdols.RunLoads(Host, () => greeted > 0, "the greeting's end");
        // Late end notices after the step has closed must not call back again. The count goes 1
        // for the greeting, nothing for these two, then 1 more for the second visit, which gives
        // 2.
        entryPoint.OnIdolVoiceEnd();
        entryPoint.OnIdolVoiceMotionEnd();
        entryPoint.CheckAndPlayLoginMotion(() => greeted++);

        Assert.Equal(2, greeted);
    }

    [Fact]
    public void AGreetingWithoutAVoiceEndsItsStepAtItsVoiceMotionsEndOnce()
    {
        var entryPoint = IdleEntryPoint();
        var greeted = 0;
        entryPoint.CheckAndPlayLoginMotion(() => greeted++);

        // A voiceless greeting ends no voice: only her voice-motion's end comes.
        entryPoint.OnIdolVoiceMotionEnd();
        // The motion's end has already closed the step, so these further notices must leave the
        // count at 1.
        entryPoint.OnIdolVoiceEnd();
        entryPoint.OnIdolVoiceMotionEnd();

        Assert.Equal(1, greeted);
    }

    [Fact]
    public void WithoutAnIdolTheGreetingStepEndsAtOnce()
    {
        // No view is assigned to this entry point, so there is nobody to greet and the callback
        // has to run within the call itself; otherwise the step would never end.
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<HomeEntryPoint>();
        var greeted = 0;

        entryPoint.CheckAndPlayLoginMotion(() => greeted++);

        Assert.Equal(1, greeted);
    }

    /// <summary>
    /// The sub-scene being shown, and whether a touch there is answered with a line and recorded as
    /// a tap.
    /// </summary>
    public static TheoryData<string, bool> TouchedScreens => new()
    {
        { SubSceneInfo.IdolTouch.SubSceneName, true },
        { SubSceneInfo.IdolGiveGift.SubSceneName, false },
    };

    [Theory]
    [MemberData(nameof(TouchedScreens))]
    public void ATouchCountsAsALoveTapAndStartsHerLineExceptInTheGiftScreen(string subScene, bool answered)
    {
        var entryPoint = IdleEntryPoint();
        entryPoint.OnLoadSubScene(new SubScene(SubSceneInfo.GetSubSceneInfo(SceneInfo.Home.Name, subScene)!, null));
        // Waits out the greeting, since its motion would otherwise be mistaken for an answer to
        // the touch.
        TestIdols.RunLoads(Host, () => !_view.IdolModel!.IsPlayingAnyMotion, "her greeting's end");
        var model = _view.IdolModel!;

        // Before the main tutorial is cleared a tap is not sent, yet it opens the tap window.
        model.OnTouchMesh(["D_REF_PT_FACE"]);

        Assert.Equal(answered, model.IsPlayingAnyMotion);
        Assert.Equal(answered, TnLocalStorage.LastTappedAt is not null);
        // Holds on both screens: even the unanswered touch in the gift screen leaves no idle wait
        // running.
        Assert.False(_view.IsIdleWaiting);
    }

    [Theory]
    [InlineData(SoundTestContent.LongVoice)]
    [InlineData(null)]
    public void HerVoiceStartSilencesEveryOtherVoiceAndAStartWithoutACueIsIgnored(string? line)
    {
        var entryPoint = IdleEntryPoint();
        var other = Tolvane.Sound.Instance.Play(SoundCueInfo.WendrelCreate(SoundTestContent.BelrinVoice));
        Assert.True(Tolvane.Sound.Instance.IsPlaying(other));
        // Taken before the start, because a start without a cue must leave this value as it was.
        var shownLine = entryPoint.Live2dVoice.Value;

        _view.IdolModel!.Voice!.Play(new VoiceEvent(TestIdols.VoiceMotion(line)));

        // With a cue the other voice is stopped and the shown line becomes hers; with null the
        // other voice plays on and the line is unchanged.
        Assert.Equal(line is null, Tolvane.Sound.Instance.IsPlaying(other));
        Assert.Equal(line ?? shownLine, entryPoint.Live2dVoice.Value);
    }

    [Fact]
    public void AReplyToDoSomethingWithoutHerLineRestartsTheIdleWaitWithAFreshDraw()
    {
        Wendrel.State.Inst!.UserModel.UserStatus!.TutorialEndAt = 1;
        IdleEntryPoint();
        // Stopping the wait first means that the one found below can only have come from the
        // reply.
        _view.StopIdleMotionScheduler();

        _view.AnswerTouch(["D_REF_PT_FACE"], false, false);

        Assert.False(_view.IdolModel!.IsPlayingAnyMotion);
        Assert.True(_view.IsIdleWaiting);
        // With both flags set the reply still starts no motion, and the wait remains in place.
        _view.AnswerTouch(["D_REF_PT_FACE"], true, true);
        Assert.False(_view.IdolModel.IsPlayingAnyMotion);
        Assert.True(_view.IsIdleWaiting);
    }

    /// <summary>An entry point, left inactive so it starts no load sequence, over the view with the card standing.</summary>
    private HomeEntryPoint IdleEntryPoint()
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<HomeEntryPoint>();
        entryPoint.Live2DView = _view;
        // The link is needed in both directions: the entry point loads through the view, and the
        // view reports to the entry point.
        _view.BindEntryPoint(entryPoint);
        // No idol stands yet, so this first load yields an operation and not null.
        var load = entryPoint.LoadLive2DAssets(Card, false, false, null)!;
        TestIdols.RunLoads(Host, () => load.IsDone && _view.IdolModel is { IsPlayingWaitMotion: true }, "the idol standing");
        return entryPoint;
    }
}
