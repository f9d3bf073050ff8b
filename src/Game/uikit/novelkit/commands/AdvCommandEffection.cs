/*
 * Checks the switch word and the camera word together at construction, so that Execute can use the
 * stored pair without checks. Enabling needs a camera other than the UI one, and disabling must
 * not name one.
 */
namespace Sulvex.NovelKit;

/// <summary>Switches the screen effect on for a camera, or off; nothing while the engine does not use the effect.</summary>
public class AdvCommandEffection : AdvCommandBase
{
    public const string Enable = "enable";
    public const string Disable = "disable";

    private readonly bool _isEnable = true;
    private readonly AdvCameraManager.CameraType _cameraType;

    public AdvCommandEffection(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        _isEnable = ReadSwitch(Param[1], true);
        // ReadSwitch may already have failed the line and handed back the fallback true; going on
        // would then check the camera rules against a switch nobody wrote.
        if (Type == CommandType.ErrorCommand)
        {
            return;
        }

        if (!_isEnable && Param.Length > 2)
        {
            Fail("画面効果を無効化する場合、対象カメラの指定は不要です。");
        }
        else if (_isEnable && Param.Length < 3)
        {
            Fail("画面効果を有効化する場合、対象カメラの指定は必須です。");
        }
        else if (_isEnable && (!Enum.TryParse(Param[2], ignoreCase: false, out _cameraType) || !Enum.IsDefined(_cameraType)))
        {
            // Enum.TryParse also accepts numbers, even ones that match no member, hence the extra
            // IsDefined test.
            Fail("対象カメラの指定が不正です。");
        }
        else if (_isEnable && _cameraType == AdvCameraManager.CameraType.UI)
        {
            Fail("UI用カメラは指定できません。");
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Settings.EngineSetting.UseScreenEffection)
        {
            return true;
        }

        engine.ScreenEffectionManager.Enable = _isEnable;
        if (_isEnable)
        {
            // Switching off leaves the camera target as it was.
            engine.CameraManager.SetOffscreenTarget(_cameraType);
        }

        return true;
    }
}
