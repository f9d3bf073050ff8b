using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The backdrop's light (the colour manager and its controller over a white wash the light tints), the backdrop
/// effect (its manager, its controller and its effects: a glow that swells behind the stage on "on", high by day and
/// low by night for the idol's timed background) and the simple effect the demo timelines name (a sparkle over the
/// stage shown between its "on" and "off" triggers).
/// </summary>
public sealed class BackdropFamily : IBuiltInFamily
{
    /// <summary>The id of the simple effect the demo timelines start and stop.</summary>
    public const string SparkleId = "SimpleSparkle";

    public const string SparkleOnTrigger = "on";

    public const string SparkleOffTrigger = "off";

    /// <summary>The plain backdrop effect.</summary>
    public static readonly string EffectPath = LiveLogicDM.GetEffectPrefabAssetPath("BGEffectGlow");

    /// <summary>The backdrop effect of the idol's timed background by day.</summary>
    public const string PeriodEffectPath = "live/bg_effect_idol_2";

    /// <summary>The backdrop effect of the idol's timed background by night.</summary>
    public const string PeriodNightEffectPath = "live/bg_effect_idol_2_night";

    /// <summary>The timed backgrounds' effects, which the live loads by a pack path.</summary>
    public static IReadOnlyList<string> PeriodEffectPaths { get; } = [PeriodEffectPath, PeriodNightEffectPath];

    private static readonly string ColorControllerPath = LiveLogicDM.GetEffectPrefabAssetPath("BGColorController");
    private static readonly string EffectControllerPath = LiveLogicDM.GetEffectPrefabAssetPath("BGEffectController");

    private const string Art = "Effects/LivePerformance/Art/";
    private const string Machines = "Effects/LivePerformance/Animation/";
    private const string Idle = "idle";
    private const string Shown = "shown";
    private const int WashWidth = 256;
    private const int WashHeight = 144;
    private const float BackdropDepth = 40f;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTexture(Art + "BackdropWash.png", StageArt.StageWash(WashWidth, WashHeight))
            .AddSprite(Art + "BackdropWash", Art + "BackdropWash.png", new Rect(0, 0, WashWidth, WashHeight), new Vector2(0.5f, 0.5f), pixelsPerUnit: WashWidth / 48f)
            .AddTexture(Art + "BackdropGlow.png", PlayFieldArt.Glow())
            .AddSprite(Art + "BackdropGlow", Art + "BackdropGlow.png", new Rect(0, 0, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size / 8f)
            .AddAnimationStateMachine(Shows(Machines + "BackdropGlow", 0.6f, (BGEffectController.TriggerNameOn, 0.7f)))
            .AddAnimationStateMachine(Shows(Machines + "Sparkle", 0f, (SparkleOnTrigger, 1f), (SparkleOffTrigger, 0f)))
            .AddTemplate(ColorControllerPath, ColorController)
            .AddTemplate(LiveLogicDM.GetEffectPrefabAssetPath(BGColorManager.ObjectId), root => root.AddComponent<BGColorManager>()
                .Set(nameof(BGColorManager.ControllerPrefab), TemplateValue.Asset(ColorControllerPath)))
            .AddTemplate(EffectControllerPath, root => root.AddComponent<BGEffectController>())
            .AddTemplate(LiveLogicDM.GetEffectPrefabAssetPath(BGEffectManager.ObjectId), root => root.AddComponent<BGEffectManager>()
                .Set(nameof(BGEffectManager.ControllerPrefab), TemplateValue.Asset(EffectControllerPath)))
            .AddTemplate(EffectPath, root => Glow(root, 1.5f))
            .AddTemplate(PeriodEffectPath, root => Glow(root, 2.5f))
            .AddTemplate(PeriodNightEffectPath, root => Glow(root, -0.5f))
            .AddTemplate(LiveLogicDM.GetEffectPrefabAssetPath(SparkleId), root => Animated(root, Art + "BackdropGlow", Machines + "Sparkle", new Vector3(0f, 2f, 20f), -600));
    }

    /// <summary>The wash behind the stage, transparent until the light comes up.</summary>
    private static void ColorController(TemplateObject root)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, BackdropDepth)));
        var stage = root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "BackdropWash"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.Clear))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-1000));
        root.AddComponent<BGColorController>().Set(nameof(BGColorController.Stage), TemplateValue.Reference(stage));
    }

    /// <summary>The glow behind the stage at <paramref name="height"/>, swelling in on "on".</summary>
    private static void Glow(TemplateObject root, float height) =>
        Animated(root, Art + "BackdropGlow", Machines + "BackdropGlow", new Vector3(0f, height, BackdropDepth - 1f), -990);

    /// <summary>A sprite whose animation, on the top object, shows it on the machine's triggers.</summary>
    private static void Animated(TemplateObject root, string sprite, string machine, Vector3 position, int sortingOrder)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(position));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
        root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.Clear))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(sortingOrder));
    }

    /// <summary>A machine that rests transparent and, on each trigger, fades to that trigger's alpha over <paramref name="seconds"/>.</summary>
    private static AnimationStateMachine Shows(string name, float seconds, params (string Trigger, float Alpha)[] triggers)
    {
        var machine = new AnimationStateMachine(name);
        var layer = machine.AddLayer("Base");
        layer.AddState(Idle, new AnimationClip(name + "-idle").SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0f, 0.01f, 0f)));
        foreach (var (trigger, alpha) in triggers)
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var clip = new AnimationClip(name + "-" + trigger)
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.r", AnimationCurve.Linear(0f, 1f, Math.Max(seconds, 0.01f), 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.g", AnimationCurve.Linear(0f, 1f, Math.Max(seconds, 0.01f), 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.b", AnimationCurve.Linear(0f, 1f, Math.Max(seconds, 0.01f), 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0f, Math.Max(seconds, 0.01f), alpha));
            layer.AddState(Shown + "-" + trigger, clip);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(Shown + "-" + trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = Idle;
        return machine;
    }
}
