using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>The base of the transform tweens: motion, easing and time, then x, y and z as for the immediate commands.</summary>
/// <remarks>Every tween is a movement: it jumps to its end when the scenario moves on, unless it is kept.</remarks>
public abstract class AdvCommandObjectTween : AdvCommandTransformBase
{
    private readonly AdvTweenWords _words = new(EasingType.Custom);

    protected AdvCommandObjectTween(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub, parseNow: false)
    {
        if (!IsValid)
        {
            return;
        }

        if (_words.Parse(MotionParam, EasingParam, TimeParam) is { } failure)
        {
            Fail(failure);
            return;
        }

        ParseTransformValues(report: true);
    }

    public override int VariableEnableIndex => 6;

    public override int MinParameterCount => IsSub ? 8 : 7;

    public override int MaxParameterCount => IsSub ? 10 : 9;

    protected string MotionParam => P(1);

    protected string EasingParam => P(2);

    protected string TimeParam => P(3);

    protected override string XParam => P(4);

    protected override string YParam => P(5);

    protected override string ZParam => P(6);

    /// <summary>Tweens from the begin value to its target, writing every step through <paramref name="write"/>.</summary>
    protected void Run(AdvMainEngine engine, System.Numerics.Vector3 begin, Action<System.Numerics.Vector3> write)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(write);
        var tween = new TweenVector3 { Begin = begin, Final = CalculateValue(begin) };
        tween.OnUpdate(step => write(step.Value));
        _words.Start(engine, tween);
    }
}
