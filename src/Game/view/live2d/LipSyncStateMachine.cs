using System.Collections.Frozen;
using Sulvex.Tween;

namespace Tolvane.View.Live2D;

/// <summary>The mouth under lip sync: closed, half or fully open, moved between sizes by short linear tweens.</summary>
/// <remarks>
/// Main thread only. A command whose middle state differs from its final one makes a flap: the mouth tweens to the
/// middle size, then on to the final one. The tween is made once and reused, so a command allocates nothing.
/// </remarks>
public sealed class LipSyncStateMachine
{
    /// <summary>Seconds of the tween from a middle state to the final one.</summary>
    public const float OpenDuration = 0.1f;

    /// <summary>Seconds of the tween to the middle state.</summary>
    public const float CloseDuration = 0.1f;

    private const string InvalidCommandMessage = "Invalid LipCommand shouldn't be used";
    private const string InvalidTransitionMessage = "Invalid mouth transition for state machine, current: {0}, command: {1}";

    private static readonly FrozenDictionary<LipSyncTransition, LipState[]> Transitions = new Dictionary<LipSyncTransition, LipState[]>
    {
        [new(LipState.Invalid, LipCommand.ToClose)] = [LipState.Close],
        [new(LipState.Invalid, LipCommand.ToHalf)] = [LipState.HalfOpen],
        [new(LipState.Invalid, LipCommand.ToFull)] = [LipState.FullOpen],
        [new(LipState.Close, LipCommand.ToClose)] = [LipState.Close],
        [new(LipState.Close, LipCommand.ToHalf)] = [LipState.HalfOpen],
        [new(LipState.Close, LipCommand.ToFull)] = [LipState.FullOpen],
        [new(LipState.HalfOpen, LipCommand.ToClose)] = [LipState.Close],
        [new(LipState.HalfOpen, LipCommand.ToHalf)] = [LipState.FullOpen],
        [new(LipState.HalfOpen, LipCommand.ToFull)] = [LipState.FullOpen],
        [new(LipState.FullOpen, LipCommand.ToClose)] = [LipState.Close],
        [new(LipState.FullOpen, LipCommand.ToHalf)] = [LipState.HalfOpen],
        [new(LipState.FullOpen, LipCommand.ToFull)] = [LipState.HalfOpen],
    }.ToFrozenDictionary();

    // One key per state and command, so a look-up makes no key.
    private static readonly FrozenDictionary<(LipState, LipCommand), LipSyncTransition> Keys =
        Transitions.Keys.ToFrozenDictionary(static key => (key.State, key.Command));

    private readonly Voice _voice;
    private readonly TweenSingle _tween = new();
    private readonly Action<ITween<float>> _toFinal;
    private readonly Action<ITween<float>> _finished;
    private LipState _pendingMiddle;
    private LipState _pendingFinal;

    public LipSyncStateMachine(Voice voice)
    {
        _voice = voice ?? throw new ArgumentNullException(nameof(voice));
        _tween.EasingWith(Sulvex.Tween.MotionType.Linear);
        _tween.OnUpdate(OnTweenUpdate);
        _toFinal = _ =>
        {
            _tween.RemoveAllOnComplete();
            Fallback(_pendingMiddle, _pendingFinal);
        };
        _finished = _ => _tween.RemoveAllOnComplete();
    }

    public LipState CurrentState { get; private set; } = LipState.Close;

    public LipCommand LastCommand { get; private set; } = LipCommand.ToClose;

    /// <summary>The mouth size the tween last produced.</summary>
    public float CurrentLipSize { get; private set; }

    /// <summary>The state a command ends in.</summary>
    public static LipState FinalStateOf(LipCommand command) => command switch
    {
        LipCommand.ToClose => LipState.Close,
        LipCommand.ToHalf => LipState.HalfOpen,
        LipCommand.ToFull => LipState.FullOpen,
        _ => LipState.Invalid,
    };

    /// <summary>Moves the mouth by the command; an unforced command equal to the last one is ignored.</summary>
    public void MoveNext(LipCommand command, bool forced)
    {
        if (command == LipCommand.Invalid)
        {
            TnLogger.Error(InvalidCommandMessage);
            return;
        }

        if (!forced && command == LastCommand)
        {
            return;
        }

        var middle = GetMiddleState(command);
        if (middle == LipState.Invalid)
        {
            return;
        }

        LastCommand = command;
        AnimateMouth(CurrentState, middle, FinalStateOf(command));
    }

    /// <summary>The state the mouth passes through first; <see cref="LipState.Invalid"/> when the table has no entry.</summary>
    public LipState GetMiddleState(LipCommand command)
    {
        if (Keys.TryGetValue((CurrentState, command), out var key) && Transitions.TryGetValue(key, out var states))
        {
            return states.Length == 1 ? states[0] : states[Wendrel.UIRandom.Range(states.Length)];
        }

        TnLogger.Error(InvalidTransitionMessage, CurrentState.ToString(), command.ToString());
        return LipState.Invalid;
    }

    public void AnimateMouth(LipState current, LipState middle, LipState final)
    {
        if (middle == current)
        {
            Fallback(middle, final);
            return;
        }

        CurrentState = middle;
        (_pendingMiddle, _pendingFinal) = (middle, final);
        TweenTo(GetStateValue(middle), CloseDuration, _toFinal);
    }

    public void Fallback(LipState middle, LipState final)
    {
        if (middle == final)
        {
            return;
        }

        CurrentState = final;
        TweenTo(GetStateValue(final), OpenDuration, _finished);
    }

    /// <summary>The mouth size of a state for the current line.</summary>
    public float GetStateValue(LipState state) => state switch
    {
        LipState.HalfOpen => _voice.LipHalfSize,
        LipState.FullOpen => _voice.LipFullSize,
        _ => 0f,
    };

    /// <summary>Closes the mouth unless it is closed.</summary>
    public void Exit()
    {
        if (CurrentState != LipState.Close)
        {
            MoveNext(LipCommand.ToClose, forced: true);
        }
    }

    /// <summary>Stops the mouth where it is and forgets its state.</summary>
    public void StopLipSync()
    {
        StopTween();
        CurrentLipSize = 0f;
        CurrentState = LipState.Invalid;
        LastCommand = LipCommand.Invalid;
    }

    public void SyncLipSize(float lipSize) => CurrentLipSize = lipSize;

    private void TweenTo(float size, float duration, Action<ITween<float>> onComplete)
    {
        StopTween();
        (_tween.Begin, _tween.Final, _tween.Duration) = (CurrentLipSize, size, duration);
        _tween.OnComplete(onComplete);
        _tween.Start();
    }

    private void StopTween()
    {
        _tween.RemoveAllOnComplete();
        _tween.Kill();
    }

    private void OnTweenUpdate(ITween<float> tween)
    {
        CurrentLipSize = tween.Value;
        _voice.SetLipSyncParameter(CurrentLipSize);
    }
}
