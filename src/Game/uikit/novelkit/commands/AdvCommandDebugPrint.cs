namespace Sulvex.NovelKit;

/// <summary>Shows a tag and its data in the debug overlay, when there is one.</summary>
public class AdvCommandDebugPrint : AdvCommandBase
{
    public AdvCommandDebugPrint(AdvCommandBase command)
        : base(command, true) => Become(CommandType.Debug);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 3;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.DebugStatusManager?.Set(Param[1], Param[2]);
        return true;
    }
}
