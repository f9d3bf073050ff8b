namespace Sulvex.NovelKit;

/// <summary>Records a lap in the debug overlay's time monitor, when there is one.</summary>
public class AdvCommandLap : AdvCommandBase
{
    public AdvCommandLap(AdvCommandBase command)
        : base(command) => Become(CommandType.Debug);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.DebugStatusManager?.Lap();
        return true;
    }
}
