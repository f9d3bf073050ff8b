/*
 * Checks the window's text first and returns true if it is already complete; only an unfinished
 * line puts the play state into WaitTextEnd and returns false.
 */
namespace Sulvex.NovelKit;

/// <summary>Waits until the active window's line is complete.</summary>
public class AdvCommandWaitText : AdvCommandBase
{
    public AdvCommandWaitText(AdvCommandBase command)
        : base(command) => Become(CommandType.Wait);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.UIManager.WindowManager.IsEndShowText)
        {
            return true;
        }

        engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.WaitTextEnd);
        return false;
    }
}
