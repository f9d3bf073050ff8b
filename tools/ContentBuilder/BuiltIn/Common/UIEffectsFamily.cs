using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The UI effect widgets: the mask fade material, the background effect holder with its camera and a demo background
/// effect of drifting lights.
/// </summary>
/// <remarks>
/// The background effect's camera is orthographic, 4.95 units in front of the effect, and shows the 640 reference
/// pixels of the screen's height as 6.4 units; it draws only the background effect layer, before every other camera.
/// </remarks>
public sealed class UIEffectsFamily : IBuiltInFamily
{
    public const string Root = "Default/Prefabs/Effect/Common/";

    /// <summary>The mask fade material of fading images.</summary>
    public const string MaskFadeMaterialPath = Root + "Materials/MaskFade";

    /// <summary>The holder of a background effect: the component and its camera.</summary>
    public const string BackgroundEffectPath = Root + "BackgroundEffect";

    /// <summary>The demo background effect.</summary>
    public const string DemoBackgroundEffectPath = "Effects/Background/Prefabs/Demo";

    private const string Art = Root + "Art/";
    private const string DemoAnimation = "Effects/Background/Animation/Demo";

    private static readonly Color LightColor = new(0.75f, 0.85f, 1f, 0.7f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(MaskFadeMaterialPath, MaskFadeShader.Name, Color.White, null, new Dictionary<string, float> { [MaskFadeShader.RangeProperty] = 0f })
            .AddMaterial(Art + "Light", "Sprites/Default", Color.White)
            .AddAnimationStateMachine(DemoMachine())
            .AddTemplate(BackgroundEffectPath, BackgroundEffectHolder)
            .AddTemplate(DemoBackgroundEffectPath, DemoBackgroundEffect);
    }

    private static void BackgroundEffectHolder(TemplateObject root)
    {
        var camera = root.AddChild("RenderCamera");
        camera.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -BackgroundEffect.CameraDistanceHalf)));
        var cameraComponent = camera.AddComponent<Camera>()
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.OrthographicSize), TemplateValue.Of(3.2f))
            .Set(nameof(Camera.NearClipPlane), TemplateValue.Of(0f))
            .Set(nameof(Camera.FarClipPlane), TemplateValue.Of(BackgroundEffect.CameraDistanceHalf * 2f))
            .Set(nameof(Camera.Depth), TemplateValue.Of(-10f))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(1 << ViewLayers.BackgroundEffect))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.Depth));
        root.AddChild("Effect").AddComponent<BackgroundEffect>().Set("_renderCamera", TemplateValue.Reference(cameraComponent));
    }

    /// <summary>Soft lights rising slowly over the whole screen; "on" swells them in.</summary>
    private static void DemoBackgroundEffect(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(DemoAnimation));
        var lights = root.AddChild("Lights");
        lights.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, -3.4f, 0f)));
        lights.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Light"));
        lights.AddComponent<ParticleSystem>()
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
