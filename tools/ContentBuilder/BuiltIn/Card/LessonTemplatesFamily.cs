/*
 * Registers the lesson's cell, confirmation and effect templates with the bundle writer, together
 * with the two state machines that animate the effects. AddTo is the entry point: it adds the
 * machines under their paths, then one builder per template path, each of which fills in the root
 * node it is given. Templates and machines meet only through strings: an animator names its
 * machine's path, and the clips' curves name the child node "root" that Glow creates. EffectLength
 * is the last key of both machines' glow curves, so changing it stretches the tail of each glow.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using CardGradeupDM = Tolvane.DM.CardGradeupDM;
using CardLevelupDM = Tolvane.DM.CardLevelupDM;
using SoundDM = Tolvane.DM.SoundDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The lesson's own templates: the material cell (a picture holder under one button), the two confirmations, the
/// level-up effects and the grade-up effect, each a glow that swells and fades once and leaves at its "off" trigger.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the new player's guide finds the cell's button at "Container/Button".</remarks>
public sealed class LessonTemplatesFamily : IBuiltInFamily
{
    /// <summary>Seconds the effects' glow plays before it rests: longer than the second between two raised kinds, so the effect waits for the last.</summary>
    public const float EffectLength = 1.5f;

    /// <summary>
    /// Serves both as the name GlowStates gives its machine and as the controller reference Glow
    /// writes, so the two cannot drift apart.
    /// </summary>
    private const string GlowMachinePath = "Effects/Card/Animation/LessonGlow";

    private const string GradeupMachinePath = "Effects/Card/Animation/GradeupGlow";

    /// <summary>Every level-up effect, the base one first, each path once.</summary>
    public static IReadOnlyList<string> LevelUpEffectPaths { get; } =
        [.. new[] { CardLevelupDM.PowerupEffectPath }.Concat(CardLevelupDM.LevelupEffectPaths).Concat(CardLevelupDM.SkillLevelupEffectPaths).Concat(CardLevelupDM.SubSkillLevelupEffectPaths).Distinct(StringComparer.Ordinal)];

    /// <summary>The lesson's effects the game loads by their pack paths: the level-up ones and the grade-up one.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } = [.. LevelUpEffectPaths, CardGradeupDM.GradeupEffectPath];

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(GlowStates())
            .AddAnimationStateMachine(GradeupStates())
            .AddTemplate(PowerupCardSelect.ItemCellPath, ItemCell)
            .AddTemplate(PowerupCardSelect.ConfirmDialogPath, root => CardDialogFamily.Confirm<PowerupConfirmDialogItem>(root))
            .AddTemplate(GradeupCardSelect.ConfirmDialogPath, GradeupConfirm)
            .AddTemplate(CardGradeupDM.GradeupEffectPath, root =>
            {
                Glow(root);
                // Glow has just pointed the animator at the level-up machine; this points it at
                // the grade-up one, so both effects share the same nodes. The comma ends the
                // type's full name within TypeName, which keeps a longer name with the same
                // beginning from matching. Single throws unless the root carries exactly one
                // animator.
                root.Components.Single(component => component.TypeName.StartsWith(typeof(Animator).FullName + ",", StringComparison.Ordinal))
                    .Set(nameof(Animator.Controller), TemplateValue.Asset(GradeupMachinePath));
            });
        // The list is already distinct, so a path shared by several kinds is added once here.
        foreach (var path in LevelUpEffectPaths)
        {
            writer.AddTemplate(path, Glow);
        }
    }

    private static void ItemCell(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, CardThumbnail.DefaultSize);
        var container = root.AddChild("Container");
        Stretch(container);
        var pictures = container.AddChild("Thumbnail");
        var holder = Stretch(pictures);
        // Added after the thumbnail holder, so the button lies over whatever picture is placed
        // there and takes the press.
        var buttonNode = container.AddChild("Button");
        Stretch(buttonNode);
        // The clear image draws nothing but gives the button a graphic to be hit on.
        buttonNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = buttonNode.AddComponent<SimpleButton>();
        root.AddComponent<PowerupItemCell>()
            .Set(nameof(PowerupItemCell.ThumbnailContainer), TemplateValue.Reference(holder))
            .Set(nameof(PowerupItemCell.Button), TemplateValue.Reference(button));
    }

    // The materials in a row of four, what the grade-up changes above them and the warnings below.
    private static void GradeupConfirm(TemplateObject root)
    {
        root.Active = false;
        // The dialog starts at the first of its item's heights, so that array must hold at least
        // one entry.
        Place(root, Centre, Vector2.Zero, new Vector2(640f, GradeupConfirmDialogItem.Heights[0]));
        var preview = TextView(root, "PreviewText", new Vector2(0f, 150f), new Vector2(600f, 110f), 20, Sulvex.TextView.TextAlign.Center);
        var gridNode = root.AddChild("ThumbnailGrid");
        Place(gridNode, Centre, new Vector2(0f, 20f), new Vector2(440f, 110f));
        // The column count follows the largest number of cards a grade-up consumes, while the
        // node's width stays 440. With four columns the three gaps take 30, leaving 410 for the
        // cells.
        var grid = gridNode.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(CardThumbnail.DefaultSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(10f, 10f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(CardGradeupDM.GetMaxConsumedCard()));
        var warning = TextView(root, "WarningText", new Vector2(0f, -130f), new Vector2(600f, 120f), 18, Sulvex.TextView.TextAlign.Center);
        root.AddComponent<GradeupConfirmDialogItem>()
            .Set(nameof(GradeupConfirmDialogItem.PreviewText), TemplateValue.Reference(preview))
            .Set(nameof(GradeupConfirmDialogItem.WarningText), TemplateValue.Reference(warning))
            .Set(nameof(GradeupConfirmDialogItem.ThumbnailGrid), TemplateValue.Reference(grid));
    }

    private static void Glow(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(260f, 260f));
        // The curves in both machines find this node by its name, so renaming it leaves the glow
        // unanimated.
        var glow = root.AddChild("root");
        Stretch(glow);
        // Starts at alpha 0, so nothing shows until a clip raises it, and lets presses through to
        // what lies beneath.
        glow.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 0.9f, 0.55f, 0f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(GlowMachinePath));
    }

    private static AnimationStateMachine GlowStates()
    {
        var machine = new AnimationStateMachine(GlowMachinePath);
        machine.AddParameter(PowerupEffect.OffTrigger, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // One curve drives both axes, keeping the glow's proportions: 0.6 at the start, 1.15 at
        // 0.4 seconds, then back to 1 at 1.5. Keys must stay in time order, so EffectLength has to
        // remain above 0.4.
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.4f, 1.15f), new Keyframe(EffectLength, 1f));
        layer.AddState("in", new AnimationClip("lesson-glow-in")
            .SetCurve("root", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("root", typeof(Transform), "LocalScale.y", swell)
            .SetCurve("root", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.8f), new Keyframe(EffectLength, 0f))));
        // Holds alpha at 0 and leaves the scale alone. The trigger, this state and the
        // transition's target share one name.
        layer.AddState(PowerupEffect.OffTrigger, new AnimationClip("lesson-glow-off")
            .SetCurve("root", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0f))));
        // Leaving from any state lets the trigger end the glow midway, for example at 0.3 seconds
        // when alpha is at its peak of 0.8.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(PowerupEffect.OffTrigger).When(AnimatorConditionMode.If, PowerupEffect.OffTrigger));
        // The glow plays as soon as the animator starts, without a trigger.
        layer.DefaultState = "in";
        return machine;
    }

    // The grade-up glow waits for its idol's trigger, then swells once.
    private static AnimationStateMachine GradeupStates()
    {
        var machine = new AnimationStateMachine(GradeupMachinePath);
        var layer = machine.AddLayer("Base");
        // The clip has no curves, so the glow keeps the alpha of 0 that Glow gave it.
        layer.AddState("idle", new AnimationClip("gradeup-idle"));
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.5f, 1.3f), new Keyframe(EffectLength, 1f));
        // Alpha ends at 0.3 rather than 0, and this machine has no off state, so a faint glow
        // remains after the swell.
        layer.AddState("play", new AnimationClip("gradeup-play")
            .SetCurve("root", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("root", typeof(Transform), "LocalScale.y", swell)
            .SetCurve("root", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.9f), new Keyframe(EffectLength, 0.3f))));
        // Each idol's name becomes a trigger of its own, and all lead to the same "play" state.
        // Take caps the names at IdolCount and yields fewer if the list is shorter.
        foreach (var idol in SoundDM.GetIdolNameList().Take(Master.IdolSample.IdolCount))
        {
            machine.AddParameter(idol, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition("play").When(AnimatorConditionMode.If, idol));
        }

        layer.DefaultState = "idle";
        return machine;
    }
}
