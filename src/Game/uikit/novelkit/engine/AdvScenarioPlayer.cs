using System.Runtime.CompilerServices;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Runs the commands of the current scene, one run per frame until a command asks to stop.</summary>
public class AdvScenarioPlayer : Component, IAdvManagementComponent
{
    private readonly Dictionary<string, List<AdvCommandBase>> _scenarioCommands = new(StringComparer.Ordinal);
    private readonly HashSet<(string Scene, int Index)> _runStarts = [];
    private AdvMainEngine? _engine;
    private AdvScenarioStatusManager? _statusManager;
    private int _commandIndex;
    private bool _isEnd;
    private bool _isDelay;

    /// <summary>The held-back command groups; none until the first initialisation.</summary>
    public AdvCommandDelayManager DelayManager { get; protected set; } = null!;

    public string CurrentScene { get; private set; } = string.Empty;

    /// <summary>The index of the next command in the current scene.</summary>
    public int CommandIndex
    {
        get => _commandIndex;
        protected set => _commandIndex = value;
    }

    /// <summary>The last command of the scene has run and stopped; the scenario ends at the next run.</summary>
    public bool IsEnd => _isEnd;

    /// <summary>Commands go to the delay manager instead of running.</summary>
    public bool IsDelay => _isDelay;

    /// <summary>The engine the player runs for; none before the first initialisation.</summary>
    protected AdvMainEngine? Engine => _engine;

    /// <summary>The commands of the current scene; none when no scene of that name is held.</summary>
    protected List<AdvCommandBase>? CurrentCommands => _scenarioCommands.GetValueOrDefault(CurrentScene);

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _statusManager = engine.StatusManager;
        DelayManager = new AdvCommandDelayManager();
        DelayManager.Init(engine);
    }

    public virtual void Uninit()
    {
        _statusManager = null;
        DelayManager = null!;
        _scenarioCommands.Clear();
        CurrentScene = string.Empty;
        _commandIndex = 0;
        _isEnd = false;
        _isDelay = false;
    }

    /// <summary>Adds a scene; false when one of that name is held.</summary>
    public virtual bool AddScene(string sceneName, List<AdvCommandBase> commands) => _scenarioCommands.TryAdd(sceneName, commands);

    public virtual bool RemoveScene(string sceneName) => _scenarioCommands.Remove(sceneName);

    /// <summary>Moves to the first command of a held scene; false for an unknown one.</summary>
    public virtual bool StartScene(string sceneName)
    {
        if (!_scenarioCommands.ContainsKey(sceneName))
        {
            return false;
        }

        CurrentScene = sceneName;
        _commandIndex = 0;
        _isEnd = false;
        return true;
    }

    public virtual void SetEnableDelay(bool isEnable) => _isDelay = isEnable;

    /// <summary>Fast-forwards in complement mode up to the next click wait.</summary>
    /// <remarks>It also stops at a choice (shown or reserved) and before a run would start again at a command that
    /// already began a run of this call, so a jump loop without a click wait ends instead of spinning.</remarks>
    public virtual void ExecuteToWaitClick() => ExecuteUntil((int)AdvPlayStateManager.PlayState.WaitClick);

    /// <summary>Marks the last run as stopped at the end of the scene, so the scenario ends at the next run.</summary>
    protected void MarkEnd() => _isEnd = true;

    /// <summary>Fast-forwards in complement mode until any of the wait bits is set, with the stops of <see cref="ExecuteToWaitClick"/>.</summary>
    protected void ExecuteUntil(int stopState)
    {
        _runStarts.Clear();
        while (_engine is { IsPlaying: true } && !_isEnd && _statusManager?.State is { } state
            && !state.IsWait(stopState)
            && !state.IsWait(AdvPlayStateManager.PlayState.Select)
            && !state.IsWait(AdvPlayStateManager.PlayState.Select, true)
            && _runStarts.Add((CurrentScene, CommandIndex)))
        {
            ExecuteNextCommand(true);
        }

        _runStarts.Clear();
    }

    /// <summary>One run of commands, up to the first that stops.</summary>
    protected virtual void ExecuteNextCommand(bool isComplement = false)
    {
        if (_engine is not { } engine || _statusManager?.State is not { } state)
        {
            return;
        }

        engine.MovementManager?.EndAll(false);
        DelayManager.EndAll();
        if (_isEnd)
        {
            engine.EndScenario();
            return;
        }

        var goOn = true;
        if (_scenarioCommands.TryGetValue(CurrentScene, out var commands))
        {
            var length = commands.Count;
            var branch = true;
            while (_commandIndex < length)
            {
                if (!goOn)
                {
                    return;
                }

                var command = commands[_commandIndex++];
                if (command.HasVariables && !command.ApplyVariables(engine.VariableParamManager))
                {
                    engine.EndScenario();
                    return;
                }

                switch (command.Type)
                {
                    case CommandType.EndIf:
                        branch = true;
                        continue;
                    case CommandType.Else:
                        branch = !branch;
                        continue;
                    case CommandType.If:
                        branch = command.Execute(engine);
                        continue;
                }

                if (branch)
                {
                    goOn = Run(engine, state, command, isComplement);
                }
            }
        }

        state.ConfirmReservation(AdvPlayStateManager.PlayState.Select);
        if (state.IsWait(AdvPlayStateManager.PlayState.Select))
        {
            return;
        }

        if (!goOn)
        {
            _isEnd = true;
            return;
        }

        engine.EndScenario();
    }

    protected override void Update()
    {
        if (_engine is not { IsPlaying: true } || _statusManager is null)
        {
            return;
        }

        DelayManager.Update();
        if (_statusManager.IsExecute)
        {
            ExecuteNextCommand(false);
        }
    }

    // Inlined: it runs once per command of every run.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Run(AdvMainEngine engine, AdvPlayStateManager state, AdvCommandBase command, bool isComplement)
    {
        if (command.Type != CommandType.Select && state.IsWait(AdvPlayStateManager.PlayState.Select, true))
        {
            // The choice shows before this command; it runs after the choice unless the choice jumps.
            state.ConfirmReservation(AdvPlayStateManager.PlayState.Select);
            _commandIndex--;
            return false;
        }

        return RunCommand(engine, command, isComplement);
    }

    /// <summary>Hands the command to the delay manager while delaying, runs it by complement when catching up and it can, else runs it; whether the run goes on.</summary>
    protected bool RunCommand(AdvMainEngine engine, AdvCommandBase command, bool isComplement)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(command);
        if (_isDelay && command.Type != CommandType.EndDelay)
        {
            DelayManager.AddCommand(command);
            return true;
        }

        if (isComplement && command is IAdvCommandControlComplement complement)
        {
            complement.ExecuteByComplement(engine);
            return true;
        }

        return command.Execute(engine);
    }
}
