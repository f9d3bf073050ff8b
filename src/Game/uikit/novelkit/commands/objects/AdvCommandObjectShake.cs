/*
 * Checks the axis, frequency, amplitude and optional motion words when the command is built, and
 * turns the frequency into a period. Each run passes these values to an AdvObjectShaker on the
 * object's scene node, adding that component if the node has none.
 */
using System.Globalization;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>Shakes an object along one axis until "stopshake"; not a movement, so moving on leaves it shaking.</summary>
public class AdvCommandObjectShake : AdvObjectCommandBase
{
    public const string AxesX = "x";
    public const string AxesY = "y";
    public const string AxesZ = "z";

    private readonly float _duration = 1f;
    private readonly float _amplitude = 1f;
    private readonly MotionType _motion = MotionType.Linear;

    public AdvCommandObjectShake(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (!IsValid)
        {
            return;
        }

        // The checks form a chain, so only the first bad word is reported and the period is set
        // only when axis, frequency and amplitude are all good. Axis names are case-sensitive: "X"
        // fails.
        if (AxesParam is not (AxesX or AxesY or AxesZ))
        {
            Fail("軸の指定が不正です。");
        }
        else if (!float.TryParse(FrequencyParam, NumberStyles.Float, CultureInfo.CurrentCulture, out var frequency))
        {
            Fail("振動数の指定が不正です。");
        }
        else if (frequency <= 0f)
        {
            // Zero must be refused because the period below is 1 divided by the frequency.
            Fail("振動数に0以下の値を設定することはできません。");
        }
        else if (!float.TryParse(AmplitudeParam, NumberStyles.Float, CultureInfo.CurrentCulture, out _amplitude))
        {
            Fail("振幅の指定が不正です。");
        }
        else
        {
            // Period in seconds: a frequency of 4 gives 0.25.
            _duration = 1f / frequency;
            // A line without a motion word skips the parsing and stays Linear.
            if (MotionParam.Length > 0 && !AdvTweenWords.TryParseMotion(MotionParam, out _motion))
            {
                Fail("モーションタイプの指定が不正です。");
            }
        }
    }

    public override int MinParameterCount => IsSub ? 7 : 6;

    public override int MaxParameterCount => IsSub ? 8 : 7;

    protected string AxesParam => P(1);

    protected string FrequencyParam => P(2);

    protected string AmplitudeParam => P(3);

    /// <summary>
    /// The motion is the last word and is read only on a line of full length, seven words or eight
    /// for a sub-object.
    /// </summary>
    protected string MotionParam => Param.Length == MaxParameterCount ? P(4) : string.Empty;

    /// <summary>Starts the shake with the parsed period, scaled for Skip mode at each run; a busy axis keeps its shake.</summary>
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // An existing shaker is reused, so repeated commands don't pile up components and a busy
        // axis can be recognised.
        var shaker = obj.SceneObject.GetComponent<AdvObjectShaker>() ?? obj.SceneObject.AddComponent<AdvObjectShaker>();
        shaker.Shake(AxesParam, GetScaledTime(engine, _duration), _amplitude, _motion);
    }
}
