/*
 * Shows an object either at once or with a fade, depending on whether it implements
 * IAdvObjectShowTransition. CommandProcess makes that choice, works out the time and registers the
 * fade's tween; Switch and Fade do the actual showing. AdvCommandObjectHide overrides just those
 * two, so the parsing and timing here also govern hiding.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Shows an object, fading it in over the given time or its own; the fade is a movement, so moving on completes it.</summary>
public class AdvCommandObjectShow : AdvObjectCommandBase
{
    private readonly float _transitionTime;

    public AdvCommandObjectShow(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        // Without a time word the field stays 0 and is not used; the object's own time is taken at
        // run time.
        if (!IsValid || !IsExistTransition)
        {
            return;
        }

        if (!float.TryParse(TransitionTimeParam, NumberStyles.Float, CultureInfo.CurrentCulture, out _transitionTime))
        {
            Fail("トランジションの時間設定が不正です。");
        }
        else if (_transitionTime < 0f)
        {
            // Zero is allowed, and differs from leaving the word out.
            Fail("トランジションの時間に負数は設定できません。");
        }
    }

    public override int MinParameterCount => IsSub ? 4 : 3;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    protected string TransitionTimeParam => P(1);

    protected bool IsExistTransition => Param.Length > MinParameterCount;

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj is not IAdvObjectShowTransition faded)
        {
            // An object that can't fade ignores a given time and has no tween to register.
            Switch(obj);
            return;
        }

        // With the word "2" the fade takes 2 seconds before scaling; without one it takes the
        // object's ShowTransitionTime.
        Fade(faded, GetScaledTime(engine, IsExistTransition ? _transitionTime : faded.ShowTransitionTime));
        // AlphaTween is read after Fade, once the fade has been requested; without a movement
        // manager it runs unregistered.
        engine.MovementManager?.Register(faded.AlphaTween);
    }

    /// <summary>Shows an object without fades.</summary>
    protected virtual void Switch(AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Show();
    }

    protected virtual void Fade(IAdvObjectShowTransition obj, float time)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Show(time);
    }
}
