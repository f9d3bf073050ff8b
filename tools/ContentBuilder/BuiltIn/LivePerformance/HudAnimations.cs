using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The state machines of the HUD's animated pieces. Every piece draws under a child "Body" that rests hidden in the
/// state "off", which the HUD's animation controllers take as idle.
/// </summary>
internal static class HudAnimations
{
    /// <summary>The child every animated piece of the HUD draws under.</summary>
    public const string Body = "Body";

    private const string Off = "off";
    private const string Shown = "shown";
    private const float PopSeconds = 0.12f;
    private const float HoldSeconds = 0.7f;
    private const float FlashSeconds = 0.5f;

    /// <summary>A pop-up: any of <paramref name="showTriggers"/> shows the body with a little pop for a moment, "off" hides it at once.</summary>
    public static AnimationStateMachine PopUp(string name, params string[] showTriggers)
    {
        var machine = Machine(name, [.. showTriggers, Off]);
        var layer = machine.AddLayer("Base");
        layer.AddState(Off, Hidden("popup-off"));
        layer.AddState(Shown, Pop("popup-shown", 1.35f, HoldSeconds)).Transitions.Add(new AnimatorStateTransition(Off) { HasExitTime = true });
        foreach (var trigger in showTriggers)
        {
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(Shown).When(AnimatorConditionMode.If, trigger));
        }

        layer.AnyStateTransitions.Add(new AnimatorStateTransition(Off).When(AnimatorConditionMode.If, Off));
        layer.DefaultState = Off;
        return machine;
    }

    /// <summary>The combo: "on" pops the body and keeps it shown, "round" pops it bigger, "off" hides it.</summary>
    public static AnimationStateMachine Combo(string name, string on, string round)
    {
        var machine = Machine(name, on, round, Off);
        var layer = machine.AddLayer("Base");
        layer.AddState(Off, Hidden("combo-off"));
        layer.AddState(on, Pop("combo-on", 1.2f, PopSeconds));
        layer.AddState(round, Pop("combo-round", 1.6f, PopSeconds * 2f));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(on).When(AnimatorConditionMode.If, on));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(round).When(AnimatorConditionMode.If, round));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(Off).When(AnimatorConditionMode.If, Off));
        layer.DefaultState = Off;
        return machine;
    }

    /// <summary>
    /// The HP bar's effect: "heal" flashes the body (a flash plays out before "on" or "off" take over), "on" pulses
    /// it while HP is low, "off" ends the pulse.
    /// </summary>
    public static AnimationStateMachine HpBar(string name, string heal, string danger)
    {
        var machine = Machine(name, heal, danger, Off);
        var layer = machine.AddLayer("Base");
        layer.AddState(Off, Hidden("hp-off")).Transitions.Add(new AnimatorStateTransition(danger).When(AnimatorConditionMode.If, danger));
        var healing = layer.AddState(heal, Flash("hp-heal", FlashSeconds));
        healing.Transitions.Add(new AnimatorStateTransition(danger) { HasExitTime = true }.When(AnimatorConditionMode.If, danger));
        healing.Transitions.Add(new AnimatorStateTransition(Off) { HasExitTime = true }.When(AnimatorConditionMode.If, Off));
        healing.Transitions.Add(new AnimatorStateTransition(Off) { HasExitTime = true });
        var pulse = layer.AddState(danger, Pulse("hp-danger"));
        pulse.Loop = true;
        pulse.Transitions.Add(new AnimatorStateTransition(Off).When(AnimatorConditionMode.If, Off));
        pulse.Transitions.Add(new AnimatorStateTransition(danger).When(AnimatorConditionMode.If, danger));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(heal).When(AnimatorConditionMode.If, heal));
        layer.DefaultState = Off;
        return machine;
    }

    /// <summary>A flash: any of <paramref name="triggers"/> plays its own state, a grow-and-fade of the body, then rests in "off".</summary>
    public static AnimationStateMachine Flashes(string name, params string[] triggers)
    {
        var machine = Machine(name, triggers);
        var layer = machine.AddLayer("Base");
        layer.AddState(Off, Hidden(name + "-off"));
        foreach (var trigger in triggers)
        {
            layer.AddState(trigger, Flash(name + "-" + trigger, FlashSeconds)).Transitions.Add(new AnimatorStateTransition(Off) { HasExitTime = true });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = Off;
        return machine;
    }

    private static AnimationStateMachine Machine(string name, params string[] triggers)
    {
        var machine = new AnimationStateMachine(name);
        foreach (var trigger in triggers.Distinct(StringComparer.Ordinal))
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        return machine;
    }

    private static AnimationClip Hidden(string name) =>
        new AnimationClip(name).SetCurve(Body, typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 0f, 0.01f, 0f));

    /// <summary>Shows the body from <paramref name="peak"/> times its size settling to its size, for <paramref name="seconds"/> at least.</summary>
    private static AnimationClip Pop(string name, float peak, float seconds)
    {
        var scale = new AnimationCurve(new Keyframe(0f, peak), new Keyframe(PopSeconds, 1f), new Keyframe(Math.Max(seconds, PopSeconds), 1f));
        return new AnimationClip(name)
            .SetCurve(Body, typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, seconds, 1f))
            .SetCurve(Body, typeof(Transform), "LocalScale.x", scale)
            .SetCurve(Body, typeof(Transform), "LocalScale.y", scale);
    }

    private static AnimationClip Flash(string name, float seconds)
    {
        var grow = AnimationCurve.Linear(0f, 0.8f, seconds, 1.4f);
        return new AnimationClip(name)
            .SetCurve(Body, typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, seconds, 1f))
            .SetCurve(Body, typeof(Transform), "LocalScale.x", grow)
            .SetCurve(Body, typeof(Transform), "LocalScale.y", grow)
            .SetCurve(Body, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0.9f, seconds, 0f));
    }

    private static AnimationClip Pulse(string name) =>
        new AnimationClip(name)
            .SetCurve(Body, typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, 1f, 1f))
            .SetCurve(Body, typeof(SpriteRenderer), "Color.a", new AnimationCurve(new Keyframe(0f, 0.15f), new Keyframe(0.5f, 0.6f), new Keyframe(1f, 0.15f)));
}
