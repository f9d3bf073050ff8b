/*
 * Checks when a button counts a click, on a 100 x 100 image at the origin of a test scene with an
 * EventSystem. Input comes either from Click, which hands a press and a release straight to the
 * host's input, or from a scripted pointer source that the host reads by time; both need frames
 * stepped before _clicks can change.
 */
using System.Numerics;
using Engine.Events;
using Engine.UI;
using Tests.Shared;

namespace Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly Button _button;
    private int _clicks;
    private double _time;

    public ButtonTests()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _button = _ui.Add<Image>("Button", Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        _button.Clicked += () => _clicks++;
        _ui.Host.StepFrame();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AClickIsReportedOnlyWhileTheButtonIsEnabled(bool enabled, int clicks)
    {
        _button.Enabled = enabled;

        Click(new Vector2(10, 10));

        Assert.Equal(clicks, _clicks);
    }

    /// <summary>Frames of 1/60 s; the press comes 2 ms into the first. Released in it, or 50 ms later in the fourth.</summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(50, 3)]
    public void APressAndReleaseFromThePointerSourceClickOnceWhetherWithinOneFrameOrAcrossFrames(double heldMilliseconds, int framesBeforeTheRelease)
    {
        _ui.Host.PointerSource = new ScriptedPointerSource().Tap(_ui.Host.ElapsedMilliseconds + 2, heldMilliseconds, 0, new Vector2(10, 10));

        // Held for 50 ms, the release falls at 52 ms, past the 50 ms that three frames cover. A
        // tap held for 4 ms is over within the first frame, yet is not reported during it.
        _ui.Host.StepFrames(framesBeforeTheRelease);
        Assert.Equal(0, _clicks);
        _ui.Host.StepFrames(2);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void APressOutsideTheButtonIsNoClick()
    {
        Click(new Vector2(300, 300));

        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// Press and release get a frame each, and _time grows by 0.016 per event, so timestamps keep
    /// rising over repeated clicks.
    /// </summary>
    private void Click(Vector2 at)
    {
        _ui.Host.Input.PointerDown(1, at, _time += 0.016);
        _ui.Host.StepFrame();
        _ui.Host.Input.PointerUp(1, at, _time += 0.016);
        _ui.Host.StepFrame();
    }
}
