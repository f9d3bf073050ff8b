using Engine;

namespace Sulvex.NovelKit;

/// <summary>The play mode (Normal, Auto, Skip) and, in Auto mode, the pause before the player moves on by itself.</summary>
public class AdvPlayModeManager
{
    private readonly AdvScenarioStatusManager _statusManager;
    private readonly List<Action<PlayMode>> _modeChangeCallback = [];
    private PlayMode _mode;
    private float _autoPlayWait;
    private float _deltaTime;
    private bool _isWait;

    public AdvPlayModeManager(AdvScenarioStatusManager statusManager)
    {
        ArgumentNullException.ThrowIfNull(statusManager);
        _statusManager = statusManager;
    }

    public enum PlayMode
    {
        Normal = 0,
        Auto = 1,
        Skip = 2,
    }

    public bool IsAuto => _mode == PlayMode.Auto;

    public bool IsSkip => _mode == PlayMode.Skip;

    /// <summary>No Auto pause is running.</summary>
    public bool IsExecute => !_isWait;

    public PlayMode CurrentMode => _mode;

    /// <summary>Takes the mode, or goes back to Normal when it is the current one.</summary>
    public void SwitchMode(PlayMode mode)
    {
        var next = mode == _mode ? PlayMode.Normal : mode;
        if (next == PlayMode.Normal)
        {
            WaitRelease();
        }

        if (next == _mode)
        {
            return;
        }

        _mode = next;
        foreach (var callback in _modeChangeCallback)
        {
            callback(next);
        }
    }

    public void AddModeChangeCallback(Action<PlayMode> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _modeChangeCallback.Add(callback);
    }

    public void SetAutoPlayWait(float waitTime) => _autoPlayWait = waitTime;

    /// <summary>Starts the Auto pause.</summary>
    public void Wait()
    {
        _isWait = true;
        _deltaTime = 0f;
    }

    public void WaitRelease()
    {
        _isWait = false;
        _deltaTime = 0f;
    }

    /// <summary>Runs the Auto pause while nothing holds the player; a choice on screen ends it.</summary>
    public virtual void Update()
    {
        var state = _statusManager.State;
        if (state is null || !_isWait)
        {
            return;
        }

        if (state.IsExecute)
        {
            _deltaTime += Time.DeltaTime;
            if (_autoPlayWait <= _deltaTime)
            {
                WaitRelease();
            }
        }
        else if (state.IsWait(AdvPlayStateManager.PlayState.Select))
        {
            _isWait = false;
        }
    }
}
