namespace Sulvex.NovelKit;

/// <summary>Ends the delay block: the following commands run again.</summary>
public class AdvCommandEndDelay : AdvCommandBase
{
    public AdvCommandEndDelay(AdvCommandBase command)
        : base(command) => Become(CommandType.EndDelay);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Player.SetEnableDelay(false);
        return true;
    }
}
