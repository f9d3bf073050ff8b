/*
 * Assembles a working PanelBoard without scene files, so tests can drive its animations and read
 * back which state each part plays. The constructor builds everything under an inactive root,
 * binds the entry point, and activates the root last. Cell, Line and Effect make the parts, and
 * Machine gives their animators states that do nothing but last a known time. Panels share one
 * state machine and half lines another, so a change to either affects all of them.
 */
using Engine;
using Engine.Animation;
using Tolvane.Extends;
using Engine.UI;
using Tolvane.View.PanelMission;
using static Game.Tests.Missions.MissionViewParts;
using PanelEntryPoint = Tolvane.View.PanelMission.EntryPoint;

namespace Game.Tests.Missions.Panel;

/// <summary>
/// A board of nine panels and eight lines built in code, each with an animator of the named states at fixed lengths, the
/// step-complete effects and the slide, under an entry point that never wakes.
/// </summary>
internal sealed class PanelBoardRig
{
    public const float StampLength = 0.25f;

    /// <summary>
    /// Shared by the complete and line states of both panels and half lines, so those started
    /// together also end together.
    /// </summary>
    public const float LineLength = 0.4f;

    public const float ParticleLength = 0.5f;

    /// <summary>
    /// Longer than the particle effect by 0.3 seconds, so the text is the last of the two to finish
    /// when both start at once.
    /// </summary>
    public const float TextLength = 0.8f;

    /// <summary>
    /// The clear state has no trigger, so it can be entered only by playing it by name; the other
    /// three also answer to a trigger of their own name. Off comes first and is therefore the state
    /// a panel starts in.
    /// </summary>
    private static readonly AnimationStateMachine PanelMachine = Machine(
        "panel",
        [(PanelCell.OffAnimationName, 0.1f), (PanelCell.ClearAnimationName, StampLength), (PanelCell.CompleteAnimationName, LineLength), (PanelCell.LineAnimationName, LineLength)],
        [PanelCell.OffAnimationName, PanelCell.CompleteAnimationName, PanelCell.LineAnimationName]);

    /// <summary>
    /// Has no triggers at all: a half line changes state only when one is played by name.
    /// </summary>
    private static readonly AnimationStateMachine SemiLineMachine = Machine(
        "semi",
        [(PanelSemiLine.OffAnimationName, 0.1f), (PanelSemiLine.SemiFillAnimationName, 1f), (PanelSemiLine.FillAnimationName, 0.1f), (PanelSemiLine.CompleteAnimationName, LineLength), (PanelSemiLine.LineAnimationName, LineLength)],
        []);

    public PanelBoardRig(int panelMissionId)
    {
        var root = Root("Board");

        // Left inactive, so the entry point does not start the scene's load sequence.
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<PanelEntryPoint>();
        // Handed over directly, since an entry point that stays inactive does not run the load
        // that would otherwise supply the panel mission.
        entryPoint.TakeSceneParameter(PanelEntryPoint.CreateSceneParameter(panelMissionId, null, null));
        Board = root.AddComponent<PanelBoard>();
        // Positions count from 1 and the array from 0, so position 5 is at index 4. StateOf and
        // InfoOf take the position, whereas LineStates takes the index.
        Board.PanelCells = [.. Enumerable.Range(1, 9).Select(position => Cell(root, position))];
        Board.LineContainer = new SceneObject("Lines", root);
        Board.Lines = [.. Enumerable.Range(1, 8).Select(index => Line(Board.LineContainer, index))];
        Board.CompleteParticleAnimator = Effect(root, "Particle", PanelBoard.CompleteParticleAnimationName, ParticleLength);
        Board.CompleteTextAnimator = Effect(root, "Text", PanelBoard.CompleteTextAnimationName, TextLength);
        Board.ChangeStepAnimator = Child<Animator>(root, "Slide");
        // The two slide controllers have no layers or states. They are distinct objects with
        // distinct names, which is enough to tell which direction the board chose.
        Board.SlideToNextAnimatorController = new AnimationStateMachine("next");
        Board.SlideToPreviousAnimatorController = new AnimationStateMachine("previous");
        Board.BindEntryPoint(entryPoint);
        Entry = entryPoint;
        // Has to be last: the components wake here and must find their cells, lines, animators and
        // entry point already set.
        root.SetActive(true);
    }

    public PanelBoard Board { get; }

    public PanelEntryPoint Entry { get; }

    /// <summary>The state the panel at the position plays.</summary>
    public string StateOf(int position) => Board.PanelCells[position - 1].ClearAnimator!.GetCurrentAnimatorStateInfo(0).Name;

    public AnimatorStateInfo InfoOf(int position) => Board.PanelCells[position - 1].ClearAnimator!.GetCurrentAnimatorStateInfo(0);

    /// <summary>The states the two half lines of line definition <paramref name="index"/> (from 0) play.</summary>
    public (string First, string Second) LineStates(int index) =>
        (Board.Lines[index].SemiLineFirst!.EffectAnimator!.GetCurrentAnimatorStateInfo(0).Name, Board.Lines[index].SemiLineSecond!.EffectAnimator!.GetCurrentAnimatorStateInfo(0).Name);

    private static PanelCell Cell(SceneObject root, int position)
    {
        var node = new SceneObject($"Panel{position}", root);
        node.AddComponent<RectTransform>();
        var cell = node.AddComponent<PanelCell>();
        cell.ClearAnimator = node.AddComponent<Animator>();
        cell.ClearAnimator.Controller = PanelMachine;
        cell.Button = node.AddComponent<SimpleButton>();
        return cell;
    }

    private static PanelLine Line(SceneObject container, int index)
    {
        var line = Child<PanelLine>(container, $"Line{index}");
        line.SemiLineFirst = SemiLine(line.SceneObject, "First");
        line.SemiLineSecond = SemiLine(line.SceneObject, "Second");
        return line;
    }

    private static PanelSemiLine SemiLine(SceneObject parent, string name)
    {
        var semi = Child<PanelSemiLine>(parent, name);
        semi.EffectAnimator = semi.SceneObject.AddComponent<Animator>();
        semi.EffectAnimator.Controller = SemiLineMachine;
        return semi;
    }

    /// <summary>
    /// Stays hidden until its object is activated. Its only state is also the default, so
    /// activation alone is enough to start it.
    /// </summary>
    private static Animator Effect(SceneObject root, string name, string state, float length)
    {
        var animator = Child<Animator>(root, name);
        animator.Controller = Machine(name, [(state, length)], []);
        animator.SceneObject.SetActive(false);
        return animator;
    }

    // Each state's clip moves nothing; it only lasts its length. The triggers reach every state.
    private static AnimationStateMachine Machine(string name, (string State, float Length)[] states, string[] triggers)
    {
        var machine = new AnimationStateMachine(name);
        // Half lines and effects use the panel's layer name too, so a lookup by that name works on
        // every machine built here.
        var layer = machine.AddLayer(PanelCell.AnimationLayerName);
        foreach (var (state, length) in states)
        {
            // The curve runs from 1 to 1, leaving the scale unchanged, and its last key sets the
            // clip's duration: a length of 0.25 gives a state lasting 0.25 seconds.
            layer.AddState(state, new AnimationClip($"{name}-{state}").SetCurve(string.Empty, typeof(Transform), "LocalScale.z", AnimationCurve.Linear(0f, 1f, length, 1f)));
        }

        foreach (var trigger in triggers)
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // Leaves from any state, so a trigger works whatever is playing. The trigger's name
            // doubles as the target state's name and must match one of the states.
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        // The first entry is the starting state, so the order of the array matters and it may not
        // be empty.
        layer.DefaultState = states[0].State;
        return machine;
    }
}
