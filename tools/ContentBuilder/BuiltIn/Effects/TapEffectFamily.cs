/*
 * Registers the touch effect's spark material and its template, a single particle system on a
 * child object, in the asset bundle. The template refers to the material by name, so both use the
 * same constant.
 */
using Engine;
using Engine.Bundles;
using Engine.Particles;
using Tolvane.DM;

namespace ContentBuilder.BuiltIn.Effects;

/// <summary>The default touch effect: a small burst of sparks that fades out, in world units of the forefront camera.</summary>
/// <remarks>The sparks stay where they were emitted, so a moving finger leaves a short trail.</remarks>
public sealed class TapEffectFamily : IBuiltInFamily
{
    /// <summary>
    /// Built from the prefab path, so the material's name follows if that path changes.
    /// </summary>
    private static readonly string SparkMaterialName = TapEffectDM.DefaultTapEffectPrefabPath + "/Spark";
    private static readonly Color SparkColor = new(1f, 0.85f, 0.95f, 1f);
    /// <summary>
    /// Alpha 0 makes a spark vanish by the end of its life instead of popping out.
    /// </summary>
    private static readonly Color FadedColor = new(1f, 0.6f, 0.85f, 0f);

    /// <summary>
    /// At 60 sparks a second living 0.35 seconds, about 21 are alive at once, well under the cap of
    /// 64; raising rate or lifetime past that product would cut emission short. Looping keeps it
    /// emitting until something stops it. Owner steps back from the particle system to its object,
    /// so the renderer lands beside it.
    /// </summary>
    public void AddTo(AssetBundleWriter writer) => writer.AddMaterial(SparkMaterialName, "Sprites/Default", Color.White).AddTemplate(TapEffectDM.DefaultTapEffectPrefabPath, root =>
        root.AddChild("Sparks").AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.PlayOnAwake), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.35f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(1.5f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.12f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(SparkColor))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(60f))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(64))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(0.05f))
            .Set(nameof(ParticleSystem.SimulationSpace), TemplateValue.Of(ParticleSystemSimulationSpace.World))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnabled), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.ColorOverLifetimeStart), TemplateValue.Of(Color.White))
            .Set(nameof(ParticleSystem.ColorOverLifetimeEnd), TemplateValue.Of(FadedColor))
            .Owner.AddComponent<ParticleSystemRenderer>()
            .Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(SparkMaterialName)));
}
