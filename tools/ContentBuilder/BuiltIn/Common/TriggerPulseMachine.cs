using Engine;
using Engine.Animation;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// A state machine of a piece the code only starts by triggers: it rests in "idle", and each trigger plays a short
/// swell of the piece's own scale before it rests again, so every trigger the code fires has a state to go to.
/// </summary>
internal static class TriggerPulseMachine
{
    private const string Idle = "idle";

    /// <summary>The machine at <paramref name="path"/> with one state per trigger, named after it.</summary>
    public static AnimationStateMachine Create(string path, IEnumerable<string> triggers)
    {
        ArgumentNullException.ThrowIfNull(triggers);
        var machine = new AnimationStateMachine(path);
        var layer = machine.AddLayer("Base");
        layer.AddState(Idle, new AnimationClip(path + "-idle"));
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.1f), new Keyframe(0.3f, 1f));
        foreach (var trigger in triggers.Distinct(StringComparer.Ordinal))
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var clip = new AnimationClip(path + "-" + trigger)
                .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", swell)
                .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", swell);
            layer.AddState(trigger, clip).Transitions.Add(new AnimatorStateTransition(Idle) { HasExitTime = true });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = Idle;
        return machine;
    }
}
