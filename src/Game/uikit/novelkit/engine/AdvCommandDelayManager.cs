using Engine;

namespace Sulvex.NovelKit;

/// <summary>Groups of commands held back by "delay" blocks; the head group runs when its time has passed or the voice's marker arrives.</summary>
public class AdvCommandDelayManager : IAdvManagementComponent
{
    private readonly List<DelayInfo> _delayInfo = [];
    private AdvMainEngine? _engine;

    public bool IsExistDelayCommands => _delayInfo.Count > 0;

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    public virtual void Uninit()
    {
    }

    /// <summary>Appends the command to the newest group; without a group it is dropped.</summary>
    public virtual void AddCommand(AdvCommandBase command)
    {
        if (_delayInfo.Count > 0)
        {
            _delayInfo[^1].Add(command);
        }
    }

    /// <summary>Runs every pending group at once, in complement mode.</summary>
    public virtual void EndAll()
    {
        if (_delayInfo.Count == 0 || _engine is null)
        {
            return;
        }

        // Run from a copy: a held-back command may add a group.
        foreach (var info in _delayInfo.ToArray())
        {
            info.Execute(_engine, true);
            _engine.MovementManager?.EndAll(false);
        }

        _delayInfo.Clear();
    }

    /// <summary>Advances the head group only, so later groups count their time from reaching the head.</summary>
    public virtual void Update()
    {
        if (_delayInfo.Count == 0 || _engine is null)
        {
            return;
        }

        var head = _delayInfo[0];
        head.Update();
        if (head.IsExecuted)
        {
            _delayInfo.RemoveAt(0);
            head.Execute(_engine, false);
        }
    }

    public void AddDelay(float delayTime) => _delayInfo.Add(new DelayCommandInfo(delayTime));

    public void AddMarkerDelay() => _delayInfo.Add(new MarkerDelayCommandInfo());

    /// <summary>The voice reached its marker: runs the head group when it waits for one.</summary>
    public void OnMarkedSound()
    {
        if (_delayInfo.Count > 0 && _delayInfo[0] is MarkerDelayCommandInfo head && _engine is not null)
        {
            _delayInfo.RemoveAt(0);
            head.Execute(_engine, false);
        }
    }

    /// <summary>A group of held-back commands.</summary>
    public abstract class DelayInfo
    {
        private readonly List<AdvCommandBase> _commands = [];

        public abstract bool IsExecuted { get; }

        public virtual void Update()
        {
        }

        /// <summary>Runs the commands in order, each by its complement form when asked; results are ignored.</summary>
        public virtual void Execute(AdvMainEngine engine, bool isComplement = false)
        {
            foreach (var command in _commands)
            {
                if (isComplement && command is IAdvCommandControlComplement complement)
                {
                    complement.ExecuteByComplement(engine);
                }
                else
                {
                    command.Execute(engine);
                }
            }
        }

        public virtual void Add(AdvCommandBase command) => _commands.Add(command);
    }

    /// <summary>A group that runs once its time has passed.</summary>
    public class DelayCommandInfo(float delayTime) : DelayInfo
    {
        private float _deltaTime;

        public override bool IsExecuted => delayTime <= _deltaTime;

        public override void Update()
        {
            if (!IsExecuted)
            {
                _deltaTime += Time.DeltaTime;
            }
        }
    }

    /// <summary>A group that runs at the voice's marker.</summary>
    public class MarkerDelayCommandInfo : DelayInfo
    {
        public override bool IsExecuted => false;
    }
}
