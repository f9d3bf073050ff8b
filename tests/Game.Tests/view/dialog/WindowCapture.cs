using Engine;
using Tests.Shared;

namespace Game.Tests.View.Dialog;

/// <summary>Takes the window once a state has held for some frames in a row, then ends the run.</summary>
/// <remarks>
/// A capture in a late update shows the frame drawn before it, so the state must have held for a frame or two; waiting
/// on the state rather than on a frame count keeps the picture right on a loaded machine, whose frames take longer.
/// </remarks>
internal sealed class WindowCapture : Component
{
    private int _held;
    private bool _capture;

    /// <summary>Whether the window shows the state to take.</summary>
    public Func<bool> Shows { get; set; } = static () => false;

    /// <summary>The frames in a row the state must hold before the capture.</summary>
    public int SettleFrames { get; set; } = 6;

    /// <summary>What the failure message tells of the state when no capture was taken.</summary>
    public Func<string> Describe { get; set; } = static () => string.Empty;

    /// <summary>Runs in the capture's frame just before it, to note what the picture should show.</summary>
    public Action? Noting { get; set; }

    /// <summary>Runs right after the capture, still in its frame.</summary>
    public Action? Taken { get; set; }

    public Screenshot? Shot { get; private set; }

    public string Diagnosis { get; private set; } = string.Empty;

    /// <summary>A driver object that takes the window once <paramref name="shows"/> has held for <paramref name="settleFrames"/> frames.</summary>
    public static WindowCapture When(Func<bool> shows, Func<string> describe, int settleFrames = 6)
    {
        var capture = new SceneObject("WindowCapture").AddComponent<WindowCapture>();
        capture.Shows = shows;
        capture.Describe = describe;
        capture.SettleFrames = settleFrames;
        return capture;
    }

    protected override void Update()
    {
        if (Shot is not null || _capture)
        {
            return;
        }

        Diagnosis = $"frame {Time.FrameCount}: {Describe()}";
        _held = Shows() ? _held + 1 : 0;
        if (_held == SettleFrames)
        {
            Noting?.Invoke();
            _capture = true;
        }
    }

    protected override void LateUpdate()
    {
        if (!_capture)
        {
            return;
        }

        _capture = false;
        Shot = Screenshot.Take();
        Taken?.Invoke();
        Application.Quit();
    }
}
