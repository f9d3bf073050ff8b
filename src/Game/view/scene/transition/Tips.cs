using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>The tips panel: one game tip, switched to the next every five seconds or on a tap while tips may switch.</summary>
/// <remarks>Main thread only. Before a login it shows no tip and never switches; a fixed tip takes no taps and stays.</remarks>
public sealed class Tips : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _text;
    private SimpleButton? _tapArea;
#pragma warning restore CS0649

    [NonSerialized]
    private IScheduleWorker? _switchTask;

    /// <summary>Whether the switching worker runs.</summary>
    public bool IsSwitching => _switchTask is not null;

    // The player is logged in while a client state exists.
    private static bool IsLoggedIn => Wendrel.State.Inst is not null;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _tapArea?.AddEvent(InputEventType.OnClick, OnClick);

        // An empty text keeps the label from looking up a text id it never had.
        if (_text is not null)
        {
            _text.Text = string.Empty;
        }

        if (IsLoggedIn)
        {
            ShowNextTip();
            StopSwitching();
            StartSwitching();
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        base.OnFinish();
        StopSwitching();
    }

    /// <summary>Shows the next tip; none or a fixed one takes no taps.</summary>
    private bool ShowNextTip()
    {
        var tip = LoadingDM.GetTip();
        if (_text is not null)
        {
            _text.Text = tip?.Text ?? string.Empty;
        }

        var switchable = tip is { IsSwitchable: true };
        if (_tapArea is not null)
        {
            _tapArea.Enabled = switchable;
        }

        return switchable;
    }

    private void StartSwitching() =>
        _switchTask = Scheduler.Schedule(Constant.TipsSwitchInterval / 1000f, OnSwitch, Scheduler.WorkerLifeTime.GameScope);

    private void StopSwitching()
    {
        if (_switchTask is not null)
        {
            Scheduler.Stop(_switchTask);
            _switchTask = null;
        }
    }

    private void OnSwitch()
    {
        if (!IsLoggedIn || !ShowNextTip())
        {
            StopSwitching();
        }
    }

    private void OnClick()
    {
        StopSwitching();
        if (IsLoggedIn && ShowNextTip())
        {
            StartSwitching();
        }
    }
}
