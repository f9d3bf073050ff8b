/*
 * Covers the status manager that decides whether a script may go on. `State` holds a set of wait
 * flags, `Mode` holds the play mode and the auto pause, and the status as a whole executes only
 * when neither holds it back. Tests set and release waits directly on a fresh engine and step the
 * host where time matters. The preload handler, which ends a wait of its own, and the list of
 * extra managers are tested here as well.
 */
using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.UiKit.NovelKit.Settings;

public sealed class AdvPlayStateManagerTests : NovelEngineTest
{
    [Fact]
    public void TimedWaitClearsInTheFrameItsTimeIsReached()
    {
        var status = CreateEngine().StatusManager;
        status.State.WaitTime(0.5f);

        // The half second is still running after four frames and over after six.
        Host.StepFrames(4);
        Assert.True(status.State.IsWait(PlayState.WaitTime));

        Host.StepFrames(2);
        Assert.True(status.State.IsExecute);
    }

    [Theory]
    [InlineData(PlayState.WaitClick, true)]
    [InlineData(PlayState.WaitSound, true)]
    [InlineData(PlayState.WaitTextEnd, false)]
    public void InAutoModeReleasingAClickOrVoiceWaitStartsThePause(PlayState state, bool pauses)
    {
        var status = CreateEngine().StatusManager;
        status.Mode.SwitchMode(PlayMode.Auto);
        status.State.Wait(state);

        status.State.WaitRelease(state);

        // The wait itself is gone at this point; it is the mode that holds execution back. For a
        // text wait no pause starts, so the status executes at once.
        Assert.Equal(pauses, !status.Mode.IsExecute);
        Assert.Equal(!pauses, status.IsExecute);
        // Sixteen frames outlast the default auto pause of 1.5 s.
        Host.StepFrames(16);
        Assert.True(status.IsExecute);
    }

    [Fact]
    public void SwitchingToTheCurrentModeTogglesBackToNormal()
    {
        var mode = CreateEngine().StatusManager.Mode;
        var changes = new List<PlayMode>();
        mode.AddModeChangeCallback(changes.Add);

        // Normal is already the current mode, so this call changes nothing and reports nothing.
        // Only the two Auto calls reach the callback, the second as a return to Normal.
        mode.SwitchMode(PlayMode.Normal);
        mode.SwitchMode(PlayMode.Auto);
        mode.SwitchMode(PlayMode.Auto);

        Assert.Equal([PlayMode.Auto, PlayMode.Normal], changes);
    }

    [Fact]
    public void ReservedVoiceWaitEndsItsReservationOnly()
    {
        var state = CreateEngine().StatusManager.State;
        // The second argument marks the wait as reserved. Reserved and plain waits for the same
        // state are held apart, so the end of a sound can clear one and leave the other.
        state.Wait(PlayState.WaitSound, true);
        state.Wait(PlayState.WaitSound);

        Assert.True(state.IsWait(PlayState.WaitSound, true));
        state.OnEndSound();

        Assert.False(state.IsWait(PlayState.WaitSound, true));
        Assert.True(state.IsWait(PlayState.WaitSound));
    }

    [Fact]
    public void MaskWithTheSignBitReadsAsNoWait()
    {
        var state = CreateEngine().StatusManager.State;
        state.Wait(PlayState._Reserved7 | PlayState.WaitClick);

        // A query whose mask includes the reserved bit answers false, even when it also names a
        // wait that is set. Asking for the click wait alone shows that it was stored.
        Assert.False(state.IsWait(PlayState._Reserved7));
        Assert.False(state.IsWait(PlayState._Reserved7 | PlayState.WaitClick));
        Assert.True(state.IsWait(PlayState.WaitClick));
    }

    [Fact]
    public void PreloadWaitEndsAtTheLastCompletion()
    {
        var engine = CreateEngine();
        engine.SetPreloader(new TestPreloader());
        var handler = engine.PreloadHandler!;
        // Two loads start, so the first completion leaves one open and the wait stays.
        handler.OnStartLoad();
        handler.OnStartLoad();
        engine.StatusManager.State.Wait(PlayState.WaitPreload);

        handler.OnCompleteLoad();
        Assert.True(engine.StatusManager.State.IsWait(PlayState.WaitPreload));
        handler.OnCompleteLoad();
        // This completion has no matching start. It must leave the handler with nothing loading
        // and must not bring the wait back.
        handler.OnCompleteLoad();

        Assert.True(engine.StatusManager.State.IsExecute);
        Assert.False(handler.HasLoading);
    }

    [Fact]
    public void ExtraManagerOfAPresentIdentifierIsIgnored()
    {
        var list = new AdvSerializedExtendManagerList();
        var root = new global::Engine.SceneObject("extra");
        var first = root.AddComponent<TestExtendManager>();
        var second = root.AddComponent<TestExtendManager>();

        // Both components report the same identifier, so the first one added keeps its place and
        // the second is dropped.
        list.Add(first);
        list.Add(second);

        Assert.Same(first, list.Get(string.Empty));
        Assert.Null(list.Get("unknown"));
    }

    private sealed class TestPreloader : IAdvResourcePreloader
    {
        /// <summary>
        /// Completes within the call, so no load stays open here; the preload test drives the
        /// handler's counts itself.
        /// </summary>
        public void Preload(string assetName, Action onComplete, Action? fallback = null) => onComplete();
    }

    private sealed class TestExtendManager : AdvExtendManagementComponent
    {
    }
}
