using Engine;

namespace Sulvex.NovelKit;

/// <summary>The bits that hold the scenario player, set and released by commands and the UI; a bit can be reserved to be set later.</summary>
public class AdvPlayStateManager
{
    private readonly AdvScenarioStatusManager _statusManager;
    private int _state;
    private int _reservationState;
    private float _waitTime;
    private float _waitDeltaTime;

    public AdvPlayStateManager(AdvScenarioStatusManager statusManager)
    {
        ArgumentNullException.ThrowIfNull(statusManager);
        _statusManager = statusManager;
    }

    /// <summary>The wait bits; a host may use the reserved ones for its own waits.</summary>
    [Flags]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The reserved bits are named for the host's own waits.")]
    public enum PlayState
    {
        Normal = 0,
        WaitTime = 1,
        WaitClick = 2,
        WaitTextEnd = 4,
        WaitSound = 8,
        Select = 16,
        Suspend = 32,
        WaitPreload = 16777216,
        _Reserved1 = 33554432,
        _Reserved2 = 67108864,
        _Reserved3 = 134217728,
        _Reserved4 = 268435456,
        _Reserved5 = 536870912,
        _Reserved6 = 1073741824,
        _Reserved7 = int.MinValue,
    }

    /// <summary>No bit holds the player.</summary>
    public virtual bool IsExecute => _state == 0;

    /// <summary>The bits whose release starts the Auto pause.</summary>
    protected virtual int AutoProgressTriggerState => (int)(PlayState.WaitClick | PlayState.WaitSound);

    /// <summary>Advances the timed wait by the frame's time.</summary>
    public virtual void Update()
    {
        if (!IsWait(PlayState.WaitTime))
        {
            return;
        }

        _waitDeltaTime += Time.DeltaTime;
        if (_waitTime <= _waitDeltaTime)
        {
            _waitTime = 0f;
            _waitDeltaTime = 0f;
            WaitRelease(PlayState.WaitTime);
        }
    }

    public void Wait(PlayState state, bool isReservation = false) => Wait((int)state, isReservation);

    public void Wait(int state, bool isReservation = false)
    {
        if (isReservation)
        {
            _reservationState |= state;
        }
        else
        {
            _state |= state;
        }
    }

    public void WaitRelease(PlayState state, bool isReservation = false) => WaitRelease((int)state, isReservation);

    /// <summary>Clears bits; in Auto mode, emptying the state by releasing a click or voice wait starts the Auto pause.</summary>
    public void WaitRelease(int state, bool isReservation = false)
    {
        if (isReservation)
        {
            _reservationState &= ~state;
            return;
        }

        var mode = _statusManager.Mode;
        var hadTrigger = mode is { IsAuto: true } && (_state & AutoProgressTriggerState) != 0;
        _state &= ~state;
        if (_state == 0 && hadTrigger)
        {
            mode!.Wait();
        }
    }

    public bool IsWait(PlayState state, bool isReservation = false) => IsWait((int)state, isReservation);

    /// <summary>Whether any of the bits is set, read as a signed value, so a mask that keeps the sign bit reads false.</summary>
    public bool IsWait(int state, bool isReservation = false) => (state & (isReservation ? _reservationState : _state)) > 0;

    public void ConfirmReservation(PlayState state) => ConfirmReservation((int)state);

    /// <summary>Moves reserved bits into the state.</summary>
    public void ConfirmReservation(int state)
    {
        if ((state & _reservationState) > 0)
        {
            _state |= state;
            _reservationState &= ~state;
        }
    }

    /// <summary>Starts a timed wait of the given seconds.</summary>
    public void WaitTime(float seconds)
    {
        _waitTime = seconds;
        _waitDeltaTime = 0f;
        Wait(PlayState.WaitTime);
    }

    /// <summary>The voice has ended: releases the voice wait, or its reservation when it is reserved.</summary>
    public void OnEndSound() => WaitRelease(PlayState.WaitSound, IsWait(PlayState.WaitSound, true));
}
