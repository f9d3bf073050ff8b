using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using UICanvas = Engine.UI.Canvas;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The UI effect widgets: the simple effect dialog's frame with its tap-the-screen animation, the mask fade material,
/// the background effect holder with its camera and a demo background effect of drifting lights.
/// </summary>
/// <remarks>
/// The background effect's camera is orthographic, 4.95 units in front of the effect, and shows the 640 reference
/// pixels of the screen's height as 6.4 units; it draws only the background effect layer, before every other camera.
/// </remarks>
public sealed class UIEffectsFamily : IBuiltInFamily
{
    public const string Root = "Default/Prefabs/Effect/Common/";

    /// <summary>The tap-the-screen animation of the effect dialog.</summary>
    public const string TapScreenPath = Root + "UISimpleEffectTapScreen";

    /// <summary>The mask fade material of fading images.</summary>
    public const string MaskFadeMaterialPath = Root + "Materials/MaskFade";

    /// <summary>The holder of a background effect: the component and its camera.</summary>
    public const string BackgroundEffectPath = Root + "BackgroundEffect";

    /// <summary>The demo background effect.</summary>
    public const string DemoBackgroundEffectPath = "Effects/Background/Prefabs/Demo";

    private const string Art = Root + "Art/";
    private const string DemoAnimation = "Effects/Background/Animation/Demo";
    private const string TapScreenAnimation = Root + "Animation/UISimpleEffectTapScreen";
    private const float TapPulseSeconds = 1.2f;

    private static readonly Color LightColor = new(0.75f, 0.85f, 1f, 0.7f);

    /// <summary>The soft tints the demo background's lights take, one drawn each time the effect shows.</summary>
    public static IReadOnlyList<Color> LightTints { get; } = [LightColor, new(1f, 0.8f, 0.9f, 0.7f), new(0.85f, 1f, 0.8f, 0.7f), new(1f, 0.95f, 0.75f, 0.7f)];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(MaskFadeMaterialPath, MaskFadeShader.Name, Color.White, null, new Dictionary<string, float> { [MaskFadeShader.RangeProperty] = 0f })
            .AddMaterial(Art + "Light", "Sprites/Default", Color.White)
            .AddAnimationStateMachine(DemoMachine())
            .AddAnimationStateMachine(TapScreenMachine())
            .AddTemplate(UISimpleEffectDialog.PrefabPath, EffectDialog)
            .AddTemplate(TapScreenPath, root => TapScreen(root))
            .AddTemplate(BackgroundEffectPath, root => AuthorBackgroundEffect(root))
            .AddTemplate(DemoBackgroundEffectPath, DemoBackgroundEffect);
    }

    /// <summary>The frame: the backdrop, the effect canvas with its root, the tap-the-screen place and the full-screen tap button, in drawing order.</summary>
    private static void EffectDialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        var backdrop = root.AddChild("Background");
        Stretch(backdrop);
        var background = backdrop.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var effect = root.AddChild("UIEffectCanvas");
        Stretch(effect);
        var canvas = effect.AddComponent<UICanvas>().Set(nameof(UICanvas.OverrideSorting), TemplateValue.Of(true));
        var uiRoot = effect.AddChild("UIRoot");
        Stretch(uiRoot);

        var tapRoot = root.AddChild("TapScreenRoot");
        Place(tapRoot, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(96f, 96f));

        var tap = root.AddChild("TapButton");
        Stretch(tap);
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        // Not tappable until the content says so, and then invisible either way.
        var button = tap.AddComponent<SimpleButton>()
            .Set(nameof(SimpleButton.DisableColor), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
            .Set(nameof(SimpleButton.Clickable), TemplateValue.Of(false));

        root.AddComponent<UISimpleEffectDialog>()
            .Set("_uiEffectCanvas", TemplateValue.Reference(canvas))
            .Set("_tapButton", TemplateValue.Reference(button))
            .Set("_tapScreenAnimatorObj", TemplateValue.Asset(TapScreenPath))
            .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(tapRoot.Transform))
            .Set("_uiEffectRoot", TemplateValue.Reference(uiRoot.Transform))
            .Set("_background", TemplateValue.Reference(background));
    }

    /// <summary>A white ring at the bottom of the screen that swells and fades, again and again, once "nonframed" fires.</summary>
    internal static TemplateComponent TapScreen(TemplateObject root)
    {
        Stretch(root);
        var animator = root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(TapScreenAnimation));
        var ring = root.AddChild("Ring");
        Stretch(ring);
        ring.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.8f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return animator;
    }

    private static AnimationStateMachine TapScreenMachine()
    {
        var machine = new AnimationStateMachine(TapScreenAnimation);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("tap-screen-idle"));
        machine.AddParameter(UISimpleEffectDialog.TapScreenTrigger, AnimatorControllerParameterType.Trigger);
        var swell = new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(TapPulseSeconds, 1.2f));
        var clip = new AnimationClip("tap-screen-pulse")
            .SetCurve("Ring", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("Ring", typeof(Transform), "LocalScale.y", swell);
        layer.AddState(UISimpleEffectDialog.TapScreenTrigger, clip).Loop = true;
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(UISimpleEffectDialog.TapScreenTrigger).When(AnimatorConditionMode.If, UISimpleEffectDialog.TapScreenTrigger));
        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>The background effect with the camera that draws it, under <paramref name="root"/>.</summary>
    internal static TemplateComponent AuthorBackgroundEffect(TemplateObject root)
    {
        var camera = root.AddChild("RenderCamera");
        camera.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -BackgroundEffect.CameraDistanceHalf)));
        var cameraComponent = camera.AddComponent<Engine.Rendering.Camera>()
            .Set(nameof(Engine.Rendering.Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Engine.Rendering.Camera.OrthographicSize), TemplateValue.Of(3.2f))
            .Set(nameof(Engine.Rendering.Camera.NearClipPlane), TemplateValue.Of(0f))
            .Set(nameof(Engine.Rendering.Camera.FarClipPlane), TemplateValue.Of(BackgroundEffect.CameraDistanceHalf * 2f))
            .Set(nameof(Engine.Rendering.Camera.Depth), TemplateValue.Of(-10f))
            .Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(1 << ViewLayers.BackgroundEffect))
            .Set(nameof(Engine.Rendering.Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.Depth));
        return root.AddChild("Effect").AddComponent<BackgroundEffect>().Set("_renderCamera", TemplateValue.Reference(cameraComponent));
    }

    /// <summary>Soft lights rising slowly over the whole screen, in one of the tints drawn as the effect shows; "on" swells them in.</summary>
    private static void DemoBackgroundEffect(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(DemoAnimation));
        var lights = root.AddChild("Lights");
        lights.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, -3.4f, 0f)));
        lights.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Light"));
        var particles = lights.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(12f))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(80))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(6f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(1.2f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.3f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(LightColor))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Box))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(11.36f, 0.2f, 4f)))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnabled), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnd), TemplateValue.Of(Color.Clear));
        root.AddComponent<Tolvane.View.Home.ParticleColorSelector>()
            .Set(nameof(Tolvane.View.Home.ParticleColorSelector.ParticleList), TemplateValue.Array(TemplateValue.Reference(particles)))
            .Set(nameof(Tolvane.View.Home.ParticleColorSelector.RandomColorTable), TemplateValue.Array([.. LightTints.Select(tint => TemplateValue.Of(tint))]));
    }

    private static AnimationStateMachine DemoMachine()
    {
        var machine = new AnimationStateMachine(DemoAnimation);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("background-demo-idle"));
        machine.AddParameter(BackgroundEffect.TriggerNameOn, AnimatorControllerParameterType.Trigger);
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.5f, 1f));
        layer.AddState(BackgroundEffect.TriggerNameOn, new AnimationClip("background-demo-on")
            .SetCurve("Lights", typeof(Transform), "LocalScale.x", swell)
            .SetCurve("Lights", typeof(Transform), "LocalScale.y", swell));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(BackgroundEffect.TriggerNameOn).When(AnimatorConditionMode.If, BackgroundEffect.TriggerNameOn));
        layer.DefaultState = "idle";
        return machine;
    }
}
