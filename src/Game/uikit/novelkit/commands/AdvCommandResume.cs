namespace Sulvex.NovelKit;

/// <summary>Clears the suspension; it takes effect from a delay block, which runs while the player waits.</summary>
public class AdvCommandResume : AdvCommandBase
{
    public AdvCommandResume(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.StatusManager.State.WaitRelease(AdvPlayStateManager.PlayState.Suspend);
        return false;
    }
}
