namespace Sulvex.NovelKit;

/// <summary>Waits for a click; in Auto or Skip mode a complete line goes on by itself.</summary>
public class AdvCommandWaitClick : AdvCommandBase
{
    public AdvCommandWaitClick(AdvCommandBase command)
        : base(command) => Become(CommandType.Wait);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var state = engine.StatusManager.State;
        state.Wait(AdvPlayStateManager.PlayState.WaitClick);
        if (engine.StatusManager.Mode is { IsAuto: true } or { IsSkip: true } && engine.UIManager.WindowManager.IsEndShowText)
        {
            state.WaitRelease(AdvPlayStateManager.PlayState.WaitClick);
        }

        return false;
    }
}
