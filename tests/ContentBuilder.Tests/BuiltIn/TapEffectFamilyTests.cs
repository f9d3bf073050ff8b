using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Particles;

namespace ContentBuilder.Tests.BuiltIn;

/// <summary>The default tap effect as the built-in bundle stores it: particle systems under the root, as the tap effect shows and hides them.</summary>
public sealed class TapEffectFamilyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryShowThrowsTheSparksAgainAndAHiddenEffectPlaysOut()
    {
        var effect = Effect();
        var systems = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.Equal(["Sparks", "Trail"], systems.Select(system => system.SceneObject.Name));
        Assert.All(systems, system =>
        {
            var renderer = system.GetComponent<ParticleSystemRenderer>()!;
            Assert.NotNull(renderer.SharedMaterial?.MainTexture);
            Assert.Equal(ParticleSystemSimulationSpace.World, system.SimulationSpace);
        });

        // Shown: activated, as the tap effect shows it.
        effect.SetActive(true);
        Step(6);
        var sparks = systems[0];
        var trail = systems[1];
        Assert.Equal(10, sparks.ParticleCount);
        Assert.True(trail.ParticleCount > 0);

        // Held on: the sparks are gone, the trail keeps glowing.
        Step(30);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.True(trail.ParticleCount > 0);

        // Hidden: no more emission, what was emitted fades out within the tap effect's half second.
        foreach (var system in systems)
            system.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmitting);
        Step(31);
        Assert.All(systems, system => Assert.False(system.IsAlive()));

        // Shown again: deactivating and activating throws a new burst.
        effect.SetActive(false);
        effect.SetActive(true);
        Step(2);
        Assert.Equal(10, sparks.ParticleCount);
    }

    /// <summary>Frames of 16 ms.</summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _host.StepFrame(16);
    }

    private static SceneObject Effect()
    {
        var bundle = AssetBundle.Open(BuiltInBundle.Build([new TapEffectFamily()]));
        var template = bundle.LoadAsset<SceneObjectTemplate>(TapEffectFamily.DefaultPrefabPath)!;
        var effect = template.Instantiate(null);
        bundle.Unload(false);
        effect.SetActive(false);
        return effect;
    }
}
