using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>The story's play state: besides the engine's waits it counts the assets and idol models loading during playback and the idols' running motions.</summary>
/// <remarks>
/// While any counted load runs, text lines are held back, so a line never shows before the picture or idol it
/// speaks over. Unbalanced calls are logged; an extra load end still counts down (the count may go below 0 and
/// then holds no text), an extra motion end is ignored.
/// </remarks>
public class AdvScenarioStatusManager : Sulvex.NovelKit.AdvScenarioStatusManager
{
    /// <summary>Playback waits for counted loads.</summary>
    public static readonly int LoadWaitPlayState = 64;

    /// <summary>Playback waits for idol motions to end.</summary>
    public static readonly int MotionWaitPlayState = 128;

    private const string LoadImbalance = "loadコマンドの動作が正しくありません";
    private const string MotionImbalance = "Motionコマンドの動作が正しくありません";

    private int _loadWaitCount;
    private int _motionWaitCount;

    /// <summary>Text lines may run: false while any counted load is in progress.</summary>
    public bool IsTextExecute { get; set; }

    /// <summary>Loads in progress.</summary>
    public int LoadWaitCount => _loadWaitCount;

    /// <summary>Motions in progress.</summary>
    public int MotionWaitCount => _motionWaitCount;

    /// <summary>Takes the game's play state; the counters carry over.</summary>
    public override void Init(AdvMainEngine engine)
    {
        base.Init(engine);
        State = new AdvPlayStateManager(this);
        IsTextExecute = true;
    }

    /// <summary>The pause in Auto mode before the player moves on, in seconds.</summary>
    public void SetAutoPlayWait(float waitValue) => Mode.SetAutoPlayWait(waitValue);

    public void LoadStart()
    {
        if (_loadWaitCount < 0)
        {
            TnLogger.Error(LoadImbalance);
        }

        if (_loadWaitCount == 0)
        {
            IsTextExecute = false;
        }

        _loadWaitCount++;
    }

    public void LoadEnd()
    {
        if (_loadWaitCount < 1)
        {
            TnLogger.Error(LoadImbalance);
        }

        _loadWaitCount--;
        if (_loadWaitCount == 0)
        {
            IsTextExecute = true;
            State?.WaitRelease(LoadWaitPlayState);
        }
    }

    /// <summary>Holds playback while loads run.</summary>
    public void LoadWait()
    {
        if (_loadWaitCount != 0)
        {
            State?.Wait(LoadWaitPlayState);
        }
    }

    public void MotionStart()
    {
        if (_motionWaitCount < 0)
        {
            TnLogger.Error(MotionImbalance);
        }

        _motionWaitCount++;
        State?.Wait(MotionWaitPlayState);
    }

    public void MotionEnd()
    {
        if (_motionWaitCount < 1)
        {
            return;
        }

        _motionWaitCount--;
        if (_motionWaitCount == 0)
        {
            State?.WaitRelease(MotionWaitPlayState);
        }
    }

    /// <summary>Ends every motion wait at once (a tap).</summary>
    public void MotionClear()
    {
        _motionWaitCount = 0;
        if (State is { } state && state.IsWait(MotionWaitPlayState))
        {
            state.WaitRelease(MotionWaitPlayState);
        }
    }
}
