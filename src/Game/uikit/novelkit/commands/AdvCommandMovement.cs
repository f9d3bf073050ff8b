/*
 * Checks the state word and the optional loop word at construction, then passes the name to the
 * movement manager, either to keep the next movement with a loop mode or to end the kept one.
 * Without a movement manager, Execute does nothing and still returns true.
 */
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>Keeps the next movement under a name, perhaps looping, or ends the kept movement of that name.</summary>
public class AdvCommandMovement : AdvCommandBase
{
    public const string Keep = "keep";
    public const string End = "end";
    /// <summary>
    /// The script's words differ from the mode names: "loop" is Restart, "bound" is PingPong and
    /// "rewind" is Yoyo.
    /// </summary>
    public const string Restart = "loop";
    public const string PingPong = "bound";
    public const string Yoyo = "rewind";

    private readonly bool _isKeep = true;
    private readonly LoopMode _loopMode = LoopMode.NoLoop;

    public AdvCommandMovement(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        _isKeep = KeepParam == Keep;
        if (KeepParam is not (Keep or End))
        {
            Fail("状態の指定が不正です。");
            return;
        }

        // With three words the mode stays NoLoop, a valid choice.
        if (Param.Length == 4)
        {
            _loopMode = LoopModeParam switch
            {
                Restart => LoopMode.Restart,
                PingPong => LoopMode.PingPong,
                Yoyo => LoopMode.Yoyo,
                _ => LoopMode.NoLoop,
            };
            // The switch gives NoLoop for an unknown word, so the word itself is tested again to
            // fail the line; this holds for "end" lines too, though they never use the mode.
            if (LoopModeParam is not (Restart or PingPong or Yoyo))
            {
                Fail("ループ設定の指定が不正です。");
            }
        }
    }

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 4;

    protected string KeepParam => Param[1];

    protected string MovementNameParam => Param[2];

    protected string LoopModeParam => Param.Length > 3 ? Param[3] : string.Empty;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_isKeep)
        {
            engine.MovementManager?.SetKeepMovementName(MovementNameParam, _loopMode);
        }
        else
        {
            engine.MovementManager?.EndKeepMovement(MovementNameParam);
        }

        return true;
    }
}
