using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Particles;
using SkiaSharp;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The default tap effect: a burst of sparks where the finger lands and a short glowing trail while it stays, both
/// particle systems under the root, simulated in world space so the sparks stay where they were thrown.
/// </summary>
/// <remarks>
/// In world units of the forefront camera, which shows ten units over the 640 reference pixels of the screen's
/// height (64 pixels a unit); the tap effect puts the systems on the "UI" layer and sorts them itself.
/// </remarks>
public sealed class TapEffectFamily : IBuiltInFamily
{
    /// <summary>The template the tap effect uses before the player's seasonal one is known.</summary>
    public const string DefaultPrefabPath = "Default/Prefabs/Effects/Common/Prefabs/02110100";

    private const string Art = DefaultPrefabPath + "/";
    private const int DotSize = 32;
    private const int SparkCount = 10;

    private static readonly Color SparkColor = new(1f, 0.95f, 0.7f);
    private static readonly Color TrailColor = new(1f, 0.8f, 0.9f, 0.8f);

    public void AddTo(AssetBundleWriter writer) =>
        writer.AddTexture(Art + "Dot", Dot())
            .AddMaterial(Art + "Spark", "Sprites/Default", Color.White, Art + "Dot")
            .AddTemplate(DefaultPrefabPath, Author);

    private static void Author(TemplateObject root)
    {
        // A single throw of sparks each time the effect is shown, that is activated again.
        Particles(root.AddChild("Sparks"))
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.Duration), TemplateValue.Of(0.5f))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f))
            .Set(nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0f, SparkCount))))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(SparkCount))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.4f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(2.5f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.22f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(SparkColor))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(0.06f))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(1f, 1f, 0f)));

        // While the finger stays down the trail keeps glowing; a hidden effect stops emitting and lets it fade out.
        Particles(root.AddChild("Trail"))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(40f))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(16))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.3f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(0.3f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.44f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(TrailColor))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(0.03f))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(1f, 1f, 0f)));
    }

    /// <summary>A system fading and shrinking over its particles' lives, drawn with the soft dot.</summary>
    private static TemplateComponent Particles(TemplateObject holder)
    {
        holder.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Spark"));
        return holder.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.SimulationSpace), TemplateValue.Of(ParticleSystemSimulationSpace.World))
            .Set(nameof(ParticleSystem.SizeOverLifetime), TemplateValue.Of(AnimationCurve.Linear(0f, 1f, 1f, 0.2f)))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnabled), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnd), TemplateValue.Of(Color.Clear));
    }

    /// <summary>A white dot whose alpha falls off from the centre.</summary>
    private static byte[] Dot()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(DotSize, DotSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var shader = SKShader.CreateRadialGradient(new SKPoint(DotSize / 2f, DotSize / 2f), DotSize / 2f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(DotSize / 2f, DotSize / 2f, DotSize / 2f, paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
