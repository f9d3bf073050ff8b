/*
 * Parses the speed word once, when the command is built, into either a positive number or a flag
 * for the saved speed. Each run then picks the speed, hands it to the UI manager under the target
 * mode, and applies it at once only if that mode is the one playing.
 */
using System.Globalization;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;

namespace Sulvex.NovelKit;

/// <summary>Sets the reveal speed of Normal mode, or of Auto mode with a third word "auto"; "default" takes the saved speed of the current mode.</summary>
public class AdvCommandTextSpeed : AdvCommandBase
{
    public const string Default = "default";
    public const string Auto = "auto";

    private readonly float _speed;
    /// <summary>
    /// While this is true, _speed stays 0 and Execute doesn't read it.
    /// </summary>
    private readonly bool _isDefault;

    public AdvCommandTextSpeed(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        if (Param[1] == Default)
        {
            _isDefault = true;
        }
        else if (!float.TryParse(Param[1], NumberStyles.Float, CultureInfo.CurrentCulture, out _speed))
        {
            Fail("文字送り速度の指定が不正です。");
        }
        else if (_speed <= 0f)
        {
            Fail("文字送り速度に0以下の値を設定することはできません。");
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;

    /// <summary>The mode the speed is for.</summary>
    public PlayMode TargetMode => Param.Length == 3 && Param[2] == Auto ? PlayMode.Auto : PlayMode.Normal;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var current = engine.StatusManager.Mode.CurrentMode;
        var setting = engine.Settings.EngineSetting;
        // The saved speed follows the mode being played, not the target: "default auto" run in
        // Normal mode gives Auto the value of TextCaptionMargin.
        var speed = !_isDefault ? _speed : current == PlayMode.Auto ? setting.TextCaptionMarginAuto : setting.TextCaptionMargin;
        var target = TargetMode;
        engine.UIManager.SetTextCaptionSpeed(target, speed);
        // A speed for the mode not being played is only set above, so the running text keeps its
        // pace.
        if (target == current)
        {
            engine.UIManager.ApplyTextCaptionspeed(target);
        }

        return false;
    }
}
