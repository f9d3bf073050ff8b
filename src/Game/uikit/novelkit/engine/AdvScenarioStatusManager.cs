using Engine;

namespace Sulvex.NovelKit;

/// <summary>Holds the play state and the play mode and decides whether the player may go on.</summary>
public class AdvScenarioStatusManager : Component, IAdvManagementComponent
{
    private AdvCommandDelayManager? _delayManager;

    /// <summary>The play state; none until the first initialisation.</summary>
    public AdvPlayStateManager State { get; protected set; } = null!;

    /// <summary>The play mode; none until the first initialisation.</summary>
    public AdvPlayModeManager Mode { get; protected set; } = null!;

    /// <summary>Nothing holds the player; in Auto mode the Auto pause and the pending delay groups hold it too.</summary>
    public bool IsExecute
    {
        get
        {
            if (State is null)
            {
                return false;
            }

            if (Mode is not { IsAuto: true })
            {
                return State.IsExecute;
            }

            return State.IsExecute && Mode.IsExecute && _delayManager is not { IsExistDelayCommands: true };
        }
    }

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _delayManager = engine.Player.DelayManager;
        State = new AdvPlayStateManager(this);
        Mode = new AdvPlayModeManager(this);
        Mode.SetAutoPlayWait(engine.Settings.EngineSetting.AutoPlayWait);
    }

    public virtual void Uninit()
    {
        _delayManager = null;
        State = null!;
        Mode = null!;
    }

    protected override void Update()
    {
        State?.Update();
        Mode?.Update();
    }
}
