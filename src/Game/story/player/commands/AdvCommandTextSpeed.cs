using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;

namespace Tolvane.View.Story;

/// <summary>Sets the text reveal speed of Normal mode, or of Auto mode with a third word "auto", by a name of the story's speed table.</summary>
public class AdvCommandTextSpeed : AdvCommandBase
{
    public const string Auto = "auto";

    private readonly float _captionMargin;

    public AdvCommandTextSpeed(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Command))
        {
            return;
        }

        if (AdvUIManager.FindTextSpeed(Param[1]) is { } speed)
        {
            _captionMargin = speed;
        }
        else
        {
            Fail("文字送り速度の指定が不正です。");
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;

    /// <summary>Seconds per character.</summary>
    public float CaptionMargin => _captionMargin;

    public PlayMode TargetMode => Param.Length == 3 && Param[2] == Auto ? PlayMode.Auto : PlayMode.Normal;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var mode = TargetMode;
        engine.UIManager.SetTextCaptionSpeed(mode, _captionMargin);
        if (engine.StatusManager.Mode.CurrentMode == mode)
        {
            engine.UIManager.ApplyTextCaptionspeed(mode);
        }

        return false;
    }
}
