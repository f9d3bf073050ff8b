/*
 * Builds the set list effect as two assets that depend on each other: a state machine with its
 * clips, and the object tree whose Animator plays it. Presentation keys its curves by object path
 * and Item creates the objects on those paths, so renaming a node in one breaks the animation
 * unless the other follows. Both loop over Rounds, which keeps the round objects and their curves
 * in step. The Animator finds the state machine through the Machine path.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Effect = Tolvane.View.LiveScoreBattle.ScoreBattleMusicListEffectDialogItem;

namespace ContentBuilder.BuiltIn.ScoreBattle;

/// <summary>
/// The presentation of a drawn set list: the three rounds' jackets side by side, each under its round's name, coming
/// in half a second apart on "on" and resting lit in "loop"; "skip" jumps to the rest, "off" fades them all out.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference over the effect dialog's tap screen.</remarks>
public sealed class ScoreBattleMusicListEffectFamily : IBuiltInFamily
{
    /// <summary>
    /// Serves as the state machine's name, the prefix of its clips' names and the asset path the
    /// Animator refers to.
    /// </summary>
    public const string Machine = "Default/Prefabs/2DGUI/ScoreBattle/Animation/MusicListEffect";

    /// <summary>
    /// Time between the starts of two rounds. It is longer than ComeIn, so a round has been at rest
    /// for 0.1 seconds when the next begins.
    /// </summary>
    private const float Stagger = 0.5f;
    private const float ComeIn = 0.4f;
    private const float FadeOut = 0.4f;

    /// <summary>
    /// Object names that are also segments of the curve paths. RoundNames is read by the same
    /// index, so the two arrays must match in length and order.
    /// </summary>
    private static readonly string[] Rounds = ["battle_1st", "battle_2nd", "battle_final"];
    private static readonly string[] RoundNames = ["1st BATTLE", "2nd BATTLE", "FINAL BATTLE"];
    private static readonly Color Accent = new(1f, 0.86f, 0.45f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(Presentation())
            .AddTemplate(AssetPath.ScoreBattleMusicListEffectDialogItemPath, Item);
    }

    private static void Item(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var container = root.AddChild("AnimatorContainer");
        Stretch(container);
        var tree = container.AddChild("MusicListEffect");
        // Inactive because it is handed to the effect as a template, through
        // AnimatorObjectTemplate, along with the container.
        tree.Active = false;
        Stretch(tree);
        // The first segment of each curve path; paths are relative to the Animator's object, which
        // is this node's parent.
        var motion = tree.AddChild("root");
        Stretch(motion);
        for (var i = 0; i < Rounds.Length; i++)
        {
            var round = motion.AddChild(Rounds[i]);
            Stretch(round);
            // Lets one alpha curve fade the round's name and jacket together.
            round.AddComponent<CanvasGroup>();
            var x = (i - 1) * 300f;
            Text(round, "RoundName", new Vector2(x, 150f), new Vector2(280f, 44f), 30, TextAnchor.MiddleCenter, RoundNames[i], Accent);
            // Carries the scale curves. The jacket stretches inside it and swells with it, while
            // the round's name is a sibling and only fades.
            var jacketMotion = round.AddChild("motion_jacket");
            Place(jacketMotion, Centre, new Vector2(x, 0f), new Vector2(240f, 240f));
            var jacket = jacketMotion.AddChild("jacket");
            Stretch(jacket);
            jacket.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        tree.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machine));
        root.AddComponent<Effect>()
            .Set(nameof(Effect.AnimatorContainer), TemplateValue.Reference(container.Transform))
            .Set(nameof(Effect.AnimatorObjectTemplate), TemplateValue.Reference(tree));
    }

    // Idle hides the rounds; "on" brings each in after the one before and rests in "loop"; "off" fades all out into "off".
    private static AnimationStateMachine Presentation()
    {
        var machine = new AnimationStateMachine(Machine);
        var layer = machine.AddLayer("Base");
        var comeIn = new AnimationClip(Machine + "-on");
        var idle = new AnimationClip(Machine + "-idle");
        var rest = new AnimationClip(Machine + "-loop");
        var gone = new AnimationClip(Machine + "-off");
        // The last round starts at 2 * 0.5 and takes 0.4, so the clip lasts 1.4 seconds.
        var length = ((Rounds.Length - 1) * Stagger) + ComeIn;
        for (var i = 0; i < Rounds.Length; i++)
        {
            var path = "root/" + Rounds[i];
            var start = i * Stagger;
            // Holds 1.6 until the round's start, shrinks to 1, then holds to the clip's end. The
            // second round has keys at 0, 0.5, 0.9 and 1.4. For the first round the two opening
            // keys coincide, for the last the two closing ones, each pair with equal values.
            var swell = new AnimationCurve(new Keyframe(0f, 1.6f), new Keyframe(start, 1.6f), new Keyframe(start + ComeIn, 1f), new Keyframe(length, 1f));
            comeIn.SetCurve(path, typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(start, 0f), new Keyframe(start + ComeIn, 1f), new Keyframe(length, 1f)))
                .SetCurve(path + "/motion_jacket", typeof(Transform), "LocalScale.x", swell)
                .SetCurve(path + "/motion_jacket", typeof(Transform), "LocalScale.y", swell);
            idle.SetCurve(path, typeof(CanvasGroup), "Alpha", LiveScoreBattleResultFamily.Steady(0.01f, 0f));
            rest.SetCurve(path, typeof(CanvasGroup), "Alpha", LiveScoreBattleResultFamily.Steady(1f, 1f));
            // No stagger here: the rounds fade together, from full alpha.
            gone.SetCurve(path, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, FadeOut, 0f));
        }

        layer.AddState("idle", idle);
        var on = layer.AddState(Effect.AnimatorPlayTriggerName, comeIn);
        // Exit time is a fraction of the clip, so 1 moves on to the loop state when the last round
        // has come in, with no trigger needed.
        on.Transitions.Add(new AnimatorStateTransition(Effect.AnimatorLoopStateName) { HasExitTime = true, ExitTime = 1f });
        layer.AddState(Effect.AnimatorLoopStateName, rest).Loop = true;
        layer.AddState(Effect.AnimatorOffStateName, gone);
        // Pairs each trigger with the state it leads to. The play state bears its trigger's name,
        // and skip goes straight to the loop state. As the transitions start from any state, a
        // skip cuts the entrance short.
        foreach (var (trigger, state) in new[] { (Effect.AnimatorPlayTriggerName, Effect.AnimatorPlayTriggerName), (Effect.AnimatorSkipTriggerName, Effect.AnimatorLoopStateName), (Effect.AnimatorFadeOutTriggerName, Effect.AnimatorOffStateName) })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(state).When(AnimatorConditionMode.If, trigger));
        }

        // Keeps the rounds hidden until the play trigger fires.
        layer.DefaultState = "idle";
        return machine;
    }
}
