/*
 * Builds the panel-mission scene's animations in code: state machines whose clips drive
 * canvas-group alpha, scale and x position. All yields them one at a time for the scene family to
 * register. Layouts refer to a machine by its path constant, and clips find their targets by the
 * child-name constants, so both sides have to keep using the same ones. Panel and SemiLine build
 * machines of several states, while Single wraps one clip for the particle, the text and each
 * slide.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Tolvane.View.PanelMission;

namespace ContentBuilder.BuiltIn.PanelMission;

/// <summary>
/// The panel-mission scene's animations: the panel's stamp and flashes, the half line's looks, the step-complete
/// particle and text, and the board's two slides.
/// </summary>
internal static class PanelMissionMachines
{
    /// <summary>
    /// Each path is both the key its machine is built under and the asset the layouts name; a path
    /// whose machine All does not yield has nothing built behind it.
    /// </summary>
    public const string PanelPath = "PanelMission/Animators/Panel";
    public const string SemiLinePath = "PanelMission/Animators/SemiLine";
    public const string ParticlePath = "PanelMission/Animators/CompleteParticle";
    public const string TextPath = "PanelMission/Animators/CompleteText";
    public const string SlideNextPath = "PanelMission/Animators/SlideToNext";
    public const string SlidePreviousPath = "PanelMission/Animators/SlideToPrevious";

    /// <summary>The panel's stamp, a child whose canvas group the clips show, swell in and keep.</summary>
    public const string StampChild = "Stamp";

    /// <summary>The panel's and the half line's flash, a child the clips fade.</summary>
    public const string FlashChild = "Flash";

    /// <summary>The half line's mark, a child whose alpha is its look.</summary>
    public const string MarkChild = "Mark";

    private const float StampLength = 0.25f;
    /// <summary>
    /// Shared by the panel's flash, the stamp's hold and the half line's dip, so those that start
    /// together end together.
    /// </summary>
    private const float FlashLength = 0.4f;

    public static IEnumerable<AnimationStateMachine> All()
    {
        yield return Panel();
        yield return SemiLine();
        yield return Single(ParticlePath, PanelBoard.CompleteParticleAnimationName, Swell(0.5f));
        yield return Single(TextPath, PanelBoard.CompleteTextAnimationName, Swell(0.8f));
        yield return Single(SlideNextPath, "slide", Slide(60f));
        yield return Single(SlidePreviousPath, "slide", Slide(-60f));
    }

    // The stamp swells in on "clear" and stays through the flashes; "off" hides it. The triggers reach every state.
    private static AnimationStateMachine Panel()
    {
        var machine = new AnimationStateMachine(PanelPath);
        var layer = machine.AddLayer(PanelCell.AnimationLayerName);
        layer.AddState(PanelCell.OffAnimationName, Alpha($"{PanelPath}-off", StampChild, Steady(0.01f, 0f)));
        // The stamp shrinks from 1.8 to 1 over 0.25 while its alpha reaches 1 at 0.125, so it is
        // opaque for the second half. One curve drives x and y, which keeps its proportions.
        var swell = new AnimationCurve(new Keyframe(0f, 1.8f), new Keyframe(StampLength, 1f));
        layer.AddState(PanelCell.ClearAnimationName, Alpha($"{PanelPath}-clear", StampChild, AnimationCurve.Linear(0f, 0f, StampLength * 0.5f, 1f))
            .SetCurve(StampChild, typeof(Transform), "LocalScale.x", swell)
            .SetCurve(StampChild, typeof(Transform), "LocalScale.y", swell));
        foreach (var state in new[] { PanelCell.CompleteAnimationName, PanelCell.LineAnimationName })
        {
            // The stamp's alpha is held at 1 here too, since a trigger can enter these states from
            // off, where it is 0.
            layer.AddState(state, Alpha($"{PanelPath}-{state}", FlashChild, Flash()).SetCurve(StampChild, typeof(CanvasGroup), "Alpha", Steady(FlashLength, 1f)));
        }

        // Clear is not in this list: it has a state, but none of these triggers leads to it.
        foreach (var trigger in new[] { PanelCell.OffAnimationName, PanelCell.CompleteAnimationName, PanelCell.LineAnimationName })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = PanelCell.OffAnimationName;
        return machine;
    }

    private static AnimationStateMachine SemiLine()
    {
        var machine = new AnimationStateMachine(SemiLinePath);
        var layer = machine.AddLayer(PanelCell.AnimationLayerName);
        layer.AddState(PanelSemiLine.OffAnimationName, Alpha($"{SemiLinePath}-off", MarkChild, Steady(0.01f, 0f)));
        // Starts and ends at 0.25 so the loop has no jump, and peaks at alpha 0.6 halfway through
        // its 1.2 length.
        layer.AddState(PanelSemiLine.SemiFillAnimationName, Alpha($"{SemiLinePath}-loop", MarkChild, new AnimationCurve(new Keyframe(0f, 0.25f), new Keyframe(0.6f, 0.6f), new Keyframe(1.2f, 0.25f)))).Loop = true;
        layer.AddState(PanelSemiLine.FillAnimationName, Alpha($"{SemiLinePath}-on", MarkChild, Steady(0.01f, 1f)));
        foreach (var state in new[] { PanelSemiLine.CompleteAnimationName, PanelSemiLine.LineAnimationName })
        {
            // Starts and ends at alpha 1, the value the fill state holds, so the dip to 0.3 at 0.2
            // joins a filled line without a jump.
            layer.AddState(state, Alpha($"{SemiLinePath}-{state}", MarkChild, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(FlashLength / 2f, 0.3f), new Keyframe(FlashLength, 1f))));
        }

        layer.DefaultState = PanelSemiLine.OffAnimationName;
        return machine;
    }

    private static AnimationStateMachine Single(string path, string state, AnimationClip clip)
    {
        var machine = new AnimationStateMachine(path);
        var layer = machine.AddLayer(PanelCell.AnimationLayerName);
        layer.AddState(state, clip);
        layer.DefaultState = state;
        return machine;
    }

    private static AnimationCurve Steady(float length, float value) => AnimationCurve.Linear(0f, value, length, value);

    private static AnimationCurve Flash() => new(new Keyframe(0f, 0f), new Keyframe(FlashLength / 2f, 0.8f), new Keyframe(FlashLength, 0f));

    private static AnimationClip Alpha(string name, string child, AnimationCurve curve) => new AnimationClip(name).SetCurve(child, typeof(CanvasGroup), "Alpha", curve);

    private static AnimationClip Swell(float length)
    {
        // The overshoot comes at 40% of the length: for 0.5, the scale reaches 1.1 at 0.2 and
        // settles to 1 at 0.5.
        var scale = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(length * 0.4f, 1.1f), new Keyframe(length, 1f));
        return new AnimationClip($"PanelMission-swell-{length}")
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", scale)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", scale);
    }

    /// <summary>
    /// Moves x from the offset to 0 in 0.2: 60 comes in from the right, passing 30 at 0.1, and -60
    /// from the left. The clip sets x outright, so the node it moves has to rest at x 0.
    /// </summary>
    private static AnimationClip Slide(float from) =>
        new AnimationClip($"PanelMission-slide-{from}").SetCurve(string.Empty, typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, from, 0.2f, 0f));
}
