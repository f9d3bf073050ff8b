using Engine;
using Engine.Input;
using Tolvane.View.LivePerformance;
using Type = Tolvane.DM.LiveUserActionType;

namespace Game.Tests.Live.Play;

/// <summary>
/// The lane keys on the capture field of nine capturers, three of them buttons (F, G and H stand on capturers 0, 4 and
/// 8), through the engine's input and the live's touch manager.
/// </summary>
public sealed class LaneKeysTests : CaptureFieldTest
{
    private UserInputWatcher _watcher = null!;

    [Fact]
    public void EachKeyTapsHoldsAndReleasesItsLaneAsAFingerDoesAndKeysHeldTogetherHoldTheirLanesTogether()
    {
        OpenWithTouches();
        Assert.Equal("FGH", Input.KeyFingers.PlacedKeys);

        Press('F');
        Press('H');
        KeyFrame(1000);
        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000), (Type.Hold, 1000)], EventsOf(0));
        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000), (Type.Hold, 1000)], EventsOf(8));

        KeyFrame(1016);
        Release('F');
        KeyFrame(1032);
        Assert.Equal([(Type.Hold, 1016), (Type.Hold, 1016), (Type.Hold, 1032), (Type.Release, 1032)], EventsOf(0).Skip(3));
        Assert.Equal((NoteCapturerState.Neutral, NoteCapturerState.Pressed), (Capturers[0].State, Capturers[8].State));

        // A tap within one frame still presses and releases.
        Press('G');
        Release('G');
        KeyFrame(1048);
        Assert.Equal([Type.Press, Type.Hold, Type.Release], EventsOf(4).Select(evt => evt.Type));
    }

    [Fact]
    public void ThePauseTakesTheKeysOffTheLanesUntilTheLiveResumesAndTheyGoWithTheLive()
    {
        OpenWithTouches();
        Press('F');
        KeyFrame(1000);

        Capture.Pause();
        Assert.Equal(string.Empty, Input.KeyFingers.PlacedKeys);
        Capture.Resume();
        Release('F');
        KeyFrame(1016);
        Assert.Equal([Type.Press, Type.Hold, Type.Hold, Type.Hold, Type.Release], EventsOf(0).Select(evt => evt.Type));
        Assert.Equal("FGH", Input.KeyFingers.PlacedKeys);

        Capture.Destroy();
        Host.StepFrame();
        Assert.Equal(string.Empty, Input.KeyFingers.PlacedKeys);
    }

    private void OpenWithTouches()
    {
        // The start-up starts the touch capture before any live.
        Mirrane.NativeInput.NativeInputInitialize_();
        _watcher = new UserInputWatcher(new SceneObject("touches").AddComponent<TouchManager>());
        Open();
    }

    private void KeyFrame(int time) => Frame(time, () =>
    {
        _watcher.Update(time);
        return _watcher.GetTouches();
    });

    private void Press(char key) => Input.KeyFingers.KeyPressed(key, Input.PointerClock);

    private void Release(char key) => Input.KeyFingers.KeyReleased(key, Input.PointerClock);
}
