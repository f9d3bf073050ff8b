/*
 * Checks the motion, easing and time words and then the colour while the command is built, marking
 * it as an error at the first fault. When it runs, the object's current colour becomes the start
 * of a tween whose steps are written back to the object, and AdvTweenWords sets the timing and
 * starts it.
 */
using Engine;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>Tweens the colour of an object with a colour to the given one; other objects are left alone.</summary>
public class AdvCommandObjectTweenColor : AdvObjectCommandBase
{
    /// <summary>
    /// With "-" as the easing word this stays EaseInOut, whereas the transform tweens stay at
    /// Custom, the identity.
    /// </summary>
    private readonly AdvTweenWords _words = new(EasingType.EaseInOut);
    private readonly Color _color = Color.White;

    public AdvCommandObjectTweenColor(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (!IsValid)
        {
            return;
        }

        if (_words.Parse(MotionParam, EasingParam, TimeParam) is { } failure)
        {
            Fail(failure);
        }
        else if (!ColorUtility.TryParseHtmlString(ColorParam, out _color))
        {
            Fail("色の指定が不正です。");
        }
    }

    public override int MinParameterCount => IsSub ? 8 : 7;

    public override int MaxParameterCount => IsSub ? 8 : 7;

    protected string MotionParam => P(1);

    protected string EasingParam => P(2);

    protected string TimeParam => P(3);

    protected string ColorParam => P(4);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (obj is not IAdvObjectColor coloured)
        {
            return;
        }

        var tween = new TweenColor { Begin = coloured.Color, Final = _color };
        tween.OnUpdate(step => coloured.Color = step.Value);
        _words.Start(engine, tween);
    }
}
