/*
 * Drives a scene-transition curtain through closing and opening, and checks the sound, tap
 * blocking and lifetime that go with it. The constructor sets the music volume and instantiates a
 * fresh curtain for each test. FadeOut and FadeIn only start a movement, so the tests advance the
 * host's frames until a callback has run or the state is Idle again.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.UI;
using Game.Tests.Core.Sound;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;

namespace Game.Tests.Live.Prepare;

/// <summary>The curtain of the built-in template closing over the menu music and opening again on the virtual clock.</summary>
public sealed class LivePrepareTransitionEffectTests : SoundTest
{
    private const float MenuVolume = 0.8f;
    private const int FrameBudget = 120;

    /// <summary>
    /// Opening the curtain destroys its scene object, so a test can take it through one full cycle
    /// at most.
    /// </summary>
    private readonly LivePrepareTransitionEffect _curtain;

    public LivePrepareTransitionEffectTests()
    {
        Service.SetVolume(SoundCategory.Music, MenuVolume);
        _curtain = Resources.Load<SceneObjectTemplate>(LivePrepareTransitionEffect.TemplatePath)!.Instantiate().GetComponent<LivePrepareTransitionEffect>()!;
        Host.StepFrame();
    }

    [Fact]
    public void TheMusicFadesWithTheCurtainAndItsVolumeIsBackAfterTheFadeOut()
    {
        var closed = 0;
        _curtain.FadeOut(() => closed++);
        // Ten frames land in the middle of the fade: the volume read here must lie between 0.01
        // and 0.75, so neither silent nor still at 0.8.
        Host.StepFrames(10);
        var during = Service.GetVolume(SoundCategory.Music);

        Step(() => closed > 0);
        // The extra frames would expose a second callback, since closed must still be 1
        // afterwards.
        Host.StepFrames(3);

        Assert.InRange(during, 0.01f, MenuVolume - 0.05f);
        Assert.Equal((1, MenuVolume), (closed, Service.GetVolume(SoundCategory.Music)));
        Assert.Equal(LivePrepareTransitionEffect.State.Idle, _curtain.CurrentState);
        Assert.True(_curtain.Jacket!.Enabled);
        Assert.Equal(1f, Service.GetAisac(SoundCategory.LiveSe, LiveDeckSelectDM.AisacNameBeforeLiveSE), 3);
    }

    [Fact]
    public void TheCurtainIsGoneOnceItHasOpenedAgain()
    {
        _curtain.FadeOut(null);
        // No callback was passed, so the return to Idle is the sign that the curtain has closed.
        Step(() => _curtain.CurrentState == LivePrepareTransitionEffect.State.Idle);
        var opened = 0;

        _curtain.FadeIn(() => opened++);
        Step(() => opened > 0);
        Host.StepFrames(3);

        Assert.Equal(1, opened);
        Assert.False(SceneObject.IsAlive(_curtain.SceneObject));
        Assert.Equal(0f, Service.GetAisac(SoundCategory.LiveSe, LiveDeckSelectDM.AisacNameBeforeLiveSE), 3);
    }

    [Fact]
    public void AFadeInWhileTheCurtainRestsOpenCompletesOnTheNextFrame()
    {
        var opened = 0;

        _curtain.FadeIn(() => opened++);
        // There is nothing to open here, so a single frame must be enough for the callback.
        Host.StepFrame();

        Assert.Equal(1, opened);
    }

    [Fact]
    public void ItLivesOnTheTransitionLayerAcrossScenesWithItsTitleHiddenAtFirst()
    {
        _curtain.Setup(null, "曲名");

        Assert.Equal(("LiveTransition", 0f), (LayerMask.LayerToName(_curtain.SceneObject.Layer), _curtain.MusicTitle!.Color.A));
        Assert.Equal("曲名", _curtain.MusicTitle.Text);
        Assert.False(_curtain.Jacket!.Enabled);
    }

    [Fact]
    public void TapsPassThroughTheOpenCurtainAndAreHeldFromItsClosingUntilItsOpening()
    {
        // Four samples are taken: before any fade, one frame into the closing, at rest when
        // closed, and one frame into the opening.
        var held = new List<bool> { Holds() };

        _curtain.FadeOut(null);
        Host.StepFrame();
        held.Add(Holds());
        Step(() => _curtain.CurrentState == LivePrepareTransitionEffect.State.Idle);
        held.Add(Holds());
        _curtain.FadeIn(null);
        Host.StepFrame();
        held.Add(Holds());

        Assert.Equal([false, true, true, false], held);
    }

    // Whether a tap at the screen's middle lands on the curtain.
    private bool Holds()
    {
        var corners = new Vector3[4];
        _curtain.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var hits = new List<RaycastResult>();
        // Averaging the opposite corners 0 and 2 gives the middle of the curtain's rectangle.
        EventSystem.RaycastAll(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f), hits);
        return hits.Any(hit => hit.SceneObject.GetComponentInParent<LivePrepareTransitionEffect>() == _curtain);
    }

    private void Step(Func<bool> done)
    {
        // The condition is tested before each frame, so one that already holds costs no frame. 120
        // frames of 1/60 s allow two seconds.
        for (var frame = 0; frame < FrameBudget && !done(); frame++)
        {
            Host.StepFrame(1000.0 / 60);
        }

        Assert.True(done(), $"not within {FrameBudget} frames");
    }
}
