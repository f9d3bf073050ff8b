using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The row of 14 wash lights over the stage with a flash on each, and the glow-stick crowd in front of it: a mesh of
/// quads laid out in rows, its material, its three motions and its two stick pictures; each with its stage manager.
/// </summary>
public sealed class WashLightCrowdFamily : IBuiltInFamily
{
    /// <summary>The light row the PAR light manager makes.</summary>
    public static readonly string LightRowPath = LiveLogicDM.GetEffectPrefabAssetPath("PARLights");

    /// <summary>The crowd the glow-stick manager makes.</summary>
    public static readonly string CrowdPath = LiveLogicDM.GetEffectPrefabAssetPath("Cyalume");

    /// <summary>The lights in the row.</summary>
    public const int LightCount = 14;

    /// <summary>The sticks of the authored crowd.</summary>
    public const int StickCount = 600;

    private const string Art = "Effects/LivePerformance/Art/";
    private const string FlashMachine = "Effects/LivePerformance/Animation/ParLightFlash";
    private const string FlashIdle = "idle";
    private const float LightSpacing = 1.15f;
    private const float LightRowHeight = 2.7f;
    private const float StageDepth = 30f;
    private const int BeamSize = 64;

    /// <summary>The manager templates, by their effect ids.</summary>
    public static string ManagerPath(string objectId) => LiveLogicDM.GetEffectPrefabAssetPath(objectId);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTexture(Art + "ParBeam.png", Beam())
            .AddSprite(Art + "ParBeam", Art + "ParBeam.png", new Rect(0, 0, BeamSize, BeamSize * 2), new Vector2(0.5f, 1f), pixelsPerUnit: BeamSize)
            .AddTexture(Art + "ParFlash.png", PlayFieldArt.Glow())
            .AddSprite(Art + "ParFlash", Art + "ParFlash.png", new Rect(0, 0, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size)
            .AddMaterial(Art + "ParLight", ParLightShader.Name, Color.White, Art + "ParBeam.png")
            .AddTexture(Art + "Cyalume.png", Stick(star: false))
            .AddTexture(Art + "CyalumeStar.png", Stick(star: true))
            .AddMaterial(Art + "Cyalume", CyalumeShader.Name, Color.White, Art + "Cyalume.png")
            .AddAnimationStateMachine(Flash())
            .AddTemplate(LightRowPath, LightRow)
            .AddTemplate(ManagerPath(PARLightManager.ObjectId), root => root.AddComponent<PARLightManager>()
                .Set(nameof(PARLightManager.ControllerPrefab), TemplateValue.Asset(LightRowPath)))
            .AddTemplate(CrowdPath, Crowd)
            .AddTemplate(ManagerPath(CyalumeManager.ObjectId), root => root.AddComponent<CyalumeManager>()
                .Set(nameof(CyalumeManager.CyalumePrefab), TemplateValue.Asset(CrowdPath)));
    }

    /// <summary>Fourteen beams hanging from a bar over the stage, each with a flash at its lamp.</summary>
    private static void LightRow(TemplateObject root)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, LightRowHeight, StageDepth)));
        var sprites = new TemplateValue[LightCount];
        var flashes = new TemplateValue[LightCount];
        for (var i = 0; i < LightCount; i++)
        {
            var light = root.AddChild($"Light{i:00}");
            light.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3((i - ((LightCount - 1) / 2f)) * LightSpacing, 0f, 0f)));
            sprites[i] = TemplateValue.Reference(light.AddComponent<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "ParBeam"))
                .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(Art + "ParLight"))
                .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.Clear))
                .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-800)));
            var flash = light.AddChild("Flash");
            flash.AddComponent<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "ParFlash"))
                .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(Color.Clear))
                .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-790));
            flash.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(FlashMachine));
            flashes[i] = TemplateValue.Reference(flash.AddComponent<AnimatorController>()
                .Set(nameof(AnimatorController.OffStateName), TemplateValue.Of(FlashIdle)));
        }

        root.AddComponent<PARLightsController>()
            .Set(nameof(PARLightsController.ParLightSprites), TemplateValue.Array(sprites))
            .Set(nameof(PARLightsController.Flashes), TemplateValue.Array(flashes));
    }

    /// <summary>The crowd across the front of the stage: its mesh made from the layout, its motions on a child.</summary>
    private static void Crowd(TemplateObject root)
    {
        root.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, -3.75f, StageDepth)));
        root.AddComponent<MeshFilter>();
        var renderer = root.AddComponent<MeshRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-700));
        var layout = root.AddComponent<CyalumeCrowdLayout>()
            .Set(nameof(CyalumeCrowdLayout.StickCount), TemplateValue.Of(StickCount))
            .Set(nameof(CyalumeCrowdLayout.Rows), TemplateValue.Of(6))
            .Set(nameof(CyalumeCrowdLayout.AreaSize), TemplateValue.Of(new Vector2(18f, 1.6f)))
            .Set(nameof(CyalumeCrowdLayout.StickSize), TemplateValue.Of(new Vector2(CyalumeShader.StickScreenWidth, CyalumeShader.StickScreenHeight) * 10f));
        var model = root.AddChild("Model");
        TemplateValue Motion(string name, AnimationCurve x, AnimationCurve z) => TemplateValue.Reference(model.AddChild(name).AddComponent<CyalumeModel.CyalumeMotion>()
            .Set(nameof(CyalumeModel.CyalumeMotion.X), TemplateValue.Of(x))
            .Set(nameof(CyalumeModel.CyalumeMotion.Y), TemplateValue.Of(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f))))
            .Set(nameof(CyalumeModel.CyalumeMotion.Z), TemplateValue.Of(z)));

        // Beat: one swing each way per cycle, tipping forward at each end; sway: a slow lean; fail: sinking forward.
        var motions = model.AddComponent<CyalumeModel>().Set(nameof(CyalumeModel.CyalumeMotions), TemplateValue.Array(
            Motion("Beat", Wave(20f, bothWays: false), Wave(28f, bothWays: true)),
            Motion("Sway", Wave(8f, bothWays: false), Wave(15f, bothWays: true)),
            Motion("Fail", AnimationCurve.Linear(0f, 10f, 1f, 50f), AnimationCurve.Linear(0f, 0f, 1f, -12f))));
        root.AddComponent<Cyalume>()
            .Set(nameof(Cyalume.Material), TemplateValue.Asset(Art + "Cyalume"))
            .Set(nameof(Cyalume.MeshRenderer), TemplateValue.Reference(renderer))
            .Set(nameof(Cyalume.CyalumeModel), TemplateValue.Reference(motions))
            .Set(nameof(Cyalume.Layout), TemplateValue.Reference(layout))
            .Set(nameof(Cyalume.IdolColors), TemplateValue.Array([.. IdolColors().Select(color => TemplateValue.Of(color))]))
            .Set(nameof(Cyalume.MainTextures), TemplateValue.Array(TemplateValue.Asset(Art + "Cyalume.png"), TemplateValue.Asset(Art + "CyalumeStar.png")))
            .Set(nameof(Cyalume.TurnOnCurve), TemplateValue.Of(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 0.85f), new Keyframe(1f, 1f))));
    }

    /// <summary>A wave over one cycle: out to <paramref name="amplitude"/> at a quarter and three quarters, to the other side when <paramref name="bothWays"/>.</summary>
    private static AnimationCurve Wave(float amplitude, bool bothWays) => new(
        new Keyframe(0f, 0f), new Keyframe(0.25f, amplitude), new Keyframe(0.5f, 0f), new Keyframe(0.75f, bothWays ? -amplitude : amplitude), new Keyframe(1f, 0f));

    /// <summary>The eleven idol colours in table order.</summary>
    private static Color[] IdolColors() =>
    [
        new(1f, 0.36f, 0.52f), new(0.33f, 0.62f, 1f), new(1f, 0.8f, 0.2f), new(0.62f, 0.4f, 1f), new(0.3f, 0.9f, 0.55f), new(1f, 0.55f, 0.2f),
        new(0.35f, 0.92f, 0.95f), new(0.95f, 0.45f, 0.9f), new(0.75f, 0.95f, 0.3f), new(1f, 0.95f, 0.95f), new(0.95f, 0.25f, 0.25f),
    ];

    /// <summary>A cone of light widening and fading below its lamp.</summary>
    private static byte[] Beam() => StageArt.Draw(BeamSize, BeamSize * 2, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BeamSize * 2), [new SKColor(255, 255, 255, 220), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        // The cone widens row by row from the lamp to the bottom edge.
        for (var y = 0; y < BeamSize * 2; y++)
        {
            var halfWidth = float.Lerp(BeamSize * 0.1f, BeamSize * 0.5f, y / (BeamSize * 2f));
            canvas.DrawRect(new SKRect((BeamSize / 2f) - halfWidth, y, (BeamSize / 2f) + halfWidth, y + 1), paint);
        }
    });

    /// <summary>A white glow stick tinted by its vertex colour, or the star-topped stick.</summary>
    private static byte[] Stick(bool star) => StageArt.Draw(16, 64, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(5, star ? 18 : 4, 11, 60), 3, 3, paint);
        if (star)
        {
            canvas.DrawCircle(8, 9, 7, paint);
        }
    });

    /// <summary>The flash of one light: it rests dim and blooms on "on", "off" and "change", the change shortest.</summary>
    private static AnimationStateMachine Flash()
    {
        var machine = new AnimationStateMachine(FlashMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState(FlashIdle, new AnimationClip("par-flash-idle").SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0f, 0.01f, 0f)));
        foreach (var (trigger, seconds) in (ReadOnlySpan<(string, float)>)[(SeparateParLight.FlashTriggerOn, 0.5f), (SeparateParLight.FlashTriggerOff, 0.4f), (SeparateParLight.FlashTriggerChange, 0.3f)])
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var clip = new AnimationClip("par-flash-" + trigger)
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.r", AnimationCurve.Linear(0f, 1f, seconds, 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.g", AnimationCurve.Linear(0f, 1f, seconds, 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.b", AnimationCurve.Linear(0f, 1f, seconds, 1f))
                .SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0.9f, seconds, 0f));
            layer.AddState("flash-" + trigger, clip).Transitions.Add(new AnimatorStateTransition(FlashIdle) { HasExitTime = true });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition("flash-" + trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = FlashIdle;
        return machine;
    }
}
