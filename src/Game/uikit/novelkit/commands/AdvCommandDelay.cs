/*
 * Opens a delay block: construction decides whether the word is the marker or a time, and Execute
 * registers the matching delay before it turns the player's delay mode on. AdvCommandEndDelay
 * turns that mode off.
 */
namespace Sulvex.NovelKit;

/// <summary>Holds the commands up to "enddelay" back for a time, or until the voice's marker.</summary>
public class AdvCommandDelay : AdvCommandBase
{
    public const string MarkerString = "marker";

    private readonly float _delayTime;
    private readonly bool _isMarkerDelay;

    public AdvCommandDelay(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Delay))
        {
            return;
        }

        _isMarkerDelay = Param[1] == MarkerString;
        if (!_isMarkerDelay)
        {
            TryParseTime(Param[1], out _delayTime);
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var delays = engine.Player.DelayManager;
        if (_isMarkerDelay)
        {
            delays.AddMarkerDelay();
        }
        else
        {
            // The stored time is unscaled: scaling takes the engine, which the constructor does
            // not have, so it happens at each run.
            delays.AddDelay(GetScaledTime(engine, _delayTime));
        }

        engine.Player.SetEnableDelay(true);
        return true;
    }
}
