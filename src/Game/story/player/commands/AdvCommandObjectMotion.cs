/*
 * Reads the character from Param[1], the voice-motion from Param[3] and an optional idle flag from
 * Param[4], names the motion as a graphic resource, and on execution passes motion and flag to the
 * idol's MotionChange.
 */
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Plays a voice-motion on an idol, or with "true" makes it her waiting motion; other objects are left alone.</summary>
public class AdvCommandObjectMotion : AdvObjectCommandBase, IAdvCommandGraphicResource, IAdvTolvaneCommandMotion
{
    public static readonly string ResourcePrefix = "Motion";

    private readonly bool _isIdle;

    public AdvCommandObjectMotion(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        // The flag is parsed only when the fifth word is present, since in a four-word line
        // Param[^1] is the motion name; _isIdle then stays false.
        if (IsValid && Param.Length == MaxParameterCount && !bool.TryParse(Param[^1], out _isIdle))
        {
            Fail("デフォルトモーションフラグが不正です。");
            TnLogger.Error("AdvCommandObjectMotion：デフォルトモーションフラグが読み込めませんでした。 \n ch n motion [motion name] [is witing motion default:false]");
        }
    }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 5;

    public string GraphicResource => ResourcePrefix + " " + VoiceMotionParam;

    public string CharacterId => Param[1];

    private string VoiceMotionParam => Param[3];

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is AdvObjectLive2D idol)
        {
            idol.MotionChange(engine, VoiceMotionParam, _isIdle);
        }
    }
}
