namespace Engine.Animation;

/// <summary>One layer of a bound animator: its states resolved to indexes and clips, and where it plays now.</summary>
internal sealed class LayerPlayback
{
    private bool _fresh;

    public LayerPlayback(AnimatorControllerLayer layer, BoundState[] states, BoundTransition[] anyState, int defaultState)
    {
        Layer = layer;
        States = states;
        AnyState = anyState;
        DefaultState = defaultState;
    }

    public AnimatorControllerLayer Layer { get; }

    public BoundState[] States { get; }

    public BoundTransition[] AnyState { get; }

    /// <summary>The index of the state the layer starts in; -1 for a layer without states.</summary>
    public int DefaultState { get; }

    public int Current { get; private set; } = -1;

    /// <summary>Seconds played in the current state, over all its loops.</summary>
    public float StateTime { get; private set; }

    public BoundState? CurrentState => Current < 0 ? null : States[Current];

    public float Length => CurrentState?.Clip?.Length ?? 0f;

    /// <summary>The state time over the clip's length; a state without a clip length counts as ended.</summary>
    public float NormalizedTime => Length > 0f ? StateTime / Length : 1f;

    public void Enter(int state, float normalizedTime)
    {
        Current = state;
        StateTime = Math.Max(0f, normalizedTime) * Length;
        _fresh = true;
    }

    /// <summary>Moves on by <paramref name="delta"/> seconds of the state, calling the events passed, each once per pass.</summary>
    public void Advance(float delta)
    {
        if (CurrentState is not { } state)
        {
            return;
        }

        var from = StateTime;
        StateTime += delta;
        if (state.Clip is not { } clip || delta < 0f || (delta == 0f && !_fresh))
        {
            _fresh = false;
            return;
        }

        var length = clip.Length;
        if (!state.State.Loop || length <= 0f)
        {
            clip.FireEvents(Math.Min(from, length), Math.Min(StateTime, length), _fresh);
        }
        else
        {
            // Only the last passes of a frame call their events, so no clip length or speed keeps the frame from ending.
            var first = Math.Floor((double)from / length);
            var last = Math.Floor((double)StateTime / length);
            var passes = last - first + 1;
            var count = passes >= 1 ? (int)Math.Min(passes, AnimationLimits.MaximumPassesPerFrame) : 0;
            for (var k = 0; k < count; k++)
            {
                // Passes between the first and the last are whole, which holds however coarse the times have grown.
                var isFirst = k == 0 && count == passes;
                var passFrom = isFirst ? (float)(from - (first * length)) : 0f;
                var passTo = k == count - 1 ? Math.Min((float)(StateTime - (last * length)), length) : length;
                clip.FireEvents(passFrom, passTo, _fresh || !isFirst);
            }
        }

        _fresh = false;
    }

    /// <summary>Sets the bound members to the pose at the current time.</summary>
    public void Sample()
    {
        if (CurrentState is not { Clip: { } clip } state)
        {
            return;
        }

        var length = clip.Length;
        var time = state.State.Loop && length > 0f ? StateTime - (MathF.Floor(StateTime / length) * length) : Math.Min(StateTime, length);
        clip.Sample(time);
    }

    public AnimatorStateInfo Info() => CurrentState is { } state
        ? new AnimatorStateInfo(state.State.Name, NormalizedTime, Length, state.State.Loop, state.State.Speed)
        : new AnimatorStateInfo(string.Empty, 0f, 0f, false, 0f);
}
