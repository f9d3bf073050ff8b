/*
 * Reads the time word when the command is built and starts a timed wait in the play state at each
 * run.
 */
namespace Sulvex.NovelKit;

/// <summary>Waits a time in seconds, scaled in Skip mode.</summary>
public class AdvCommandWait : AdvCommandBase
{
    private readonly float _time;

    public AdvCommandWait(AdvCommandBase command)
        : base(command)
    {
        if (Become(CommandType.Wait))
        {
            TryParseTime(Param[1], out _time);
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The stored time stays unscaled; scaling here lets the same command follow the mode in
        // force when it is reached.
        engine.StatusManager.State.WaitTime(GetScaledTime(engine, _time));
        return false;
    }
}
