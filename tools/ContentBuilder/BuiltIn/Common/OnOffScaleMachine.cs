using Engine;
using Engine.Animation;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// A state machine of an effect that scales itself: an idle state, and one state per trigger, "on" and "off", that
/// any state goes to when its trigger fires.
/// </summary>
internal static class OnOffScaleMachine
{
    public const string OnTrigger = "on";

    public const string OffTrigger = "off";

    /// <summary>The machine at <paramref name="path"/>; the clips are named after <paramref name="clipPrefix"/> and their state.</summary>
    public static AnimationStateMachine Create(string path, string clipPrefix, AnimationCurve idle, AnimationCurve on, AnimationCurve off)
    {
        var machine = new AnimationStateMachine(path);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", Scaled(clipPrefix + "-idle", idle));
        layer.AddState(OnTrigger, Scaled(clipPrefix + "-on", on));
        layer.AddState(OffTrigger, Scaled(clipPrefix + "-off", off));
        foreach (var trigger in new[] { OnTrigger, OffTrigger })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "idle";
        return machine;
    }

    private static AnimationClip Scaled(string name, AnimationCurve curve) =>
        new AnimationClip(name)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", curve);
}
