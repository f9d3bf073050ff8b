/*
 * Puts the play state into WaitPreload only if a preload handler exists and reports loading at
 * that moment; otherwise it sets no wait, and it returns false either way.
 */
namespace Sulvex.NovelKit;

/// <summary>Waits while preloads run.</summary>
public class AdvCommandWaitLoad : AdvCommandBase
{
    public AdvCommandWaitLoad(AdvCommandBase command)
        : base(command) => Become(CommandType.Wait);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.PreloadHandler is { HasLoading: true })
        {
            engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.WaitPreload);
        }

        return false;
    }
}
