namespace Sulvex.NovelKit;

/// <summary>Holds the player until "resume" or the host clears the suspension.</summary>
public class AdvCommandSuspend : AdvCommandBase
{
    public AdvCommandSuspend(AdvCommandBase command)
        : base(command) => Become(CommandType.Wait);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.Suspend);
        return false;
    }
}
