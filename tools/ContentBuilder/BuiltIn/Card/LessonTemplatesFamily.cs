using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using CardLevelupDM = Tolvane.DM.CardLevelupDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The lesson's own templates: the material cell (a picture holder under one button), the confirmation listing the
/// materials, and the level-up effects, each a glow that swells and fades once and leaves at its "off" trigger.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the new player's guide finds the cell's button at "Container/Button".</remarks>
public sealed class LessonTemplatesFamily : IBuiltInFamily
{
    /// <summary>Seconds the effects' glow plays before it rests: longer than the second between two raised kinds, so the effect waits for the last.</summary>
    public const float EffectLength = 1.5f;

    private const string GlowMachinePath = "Effects/Card/Animation/LessonGlow";

    /// <summary>Every level-up effect, the base one first, each path once.</summary>
    public static IReadOnlyList<string> LevelUpEffectPaths { get; } =
        [.. new[] { CardLevelupDM.PowerupEffectPath }.Concat(CardLevelupDM.LevelupEffectPaths).Concat(CardLevelupDM.SkillLevelupEffectPaths).Concat(CardLevelupDM.SubSkillLevelupEffectPaths).Distinct(StringComparer.Ordinal)];

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(GlowStates())
            .AddTemplate(PowerupCardSelect.ItemCellPath, ItemCell)
            .AddTemplate(PowerupCardSelect.ConfirmDialogPath, root => CardDialogFamily.Confirm<PowerupConfirmDialogItem>(root));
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
        var buttonNode = container.AddChild("Button");
        Stretch(buttonNode);
        buttonNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = buttonNode.AddComponent<SimpleButton>();
        root.AddComponent<PowerupItemCell>()
            .Set(nameof(PowerupItemCell.ThumbnailContainer), TemplateValue.Reference(holder))
            .Set(nameof(PowerupItemCell.Button), TemplateValue.Reference(button));
    }

    private static void Glow(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(260f, 260f));
        var glow = root.AddChild("root");
        Stretch(glow);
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
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.4f, 1.15f), new Keyframe(EffectLength, 1f));
        layer.AddState("in", new AnimationClip("lesson-glow-in")
            .SetCurve("root", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("root", typeof(Transform), "LocalScale.y", swell)
            .SetCurve("root", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.8f), new Keyframe(EffectLength, 0f))));
        layer.AddState(PowerupEffect.OffTrigger, new AnimationClip("lesson-glow-off")
            .SetCurve("root", typeof(Image), "Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0f))));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(PowerupEffect.OffTrigger).When(AnimatorConditionMode.If, PowerupEffect.OffTrigger));
        layer.DefaultState = "in";
        return machine;
    }
}
