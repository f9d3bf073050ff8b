/*
 * Checks that an idol's colour from the table reaches the start colour of each listed particle
 * system, and that an id without an entry changes nothing.
 */
using Engine;
using Engine.Hosting;
using Engine.Particles;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

public sealed class ParticleEffectIdolColorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ParticleSystem[] _systems;
    private readonly ParticleEffectIdolColor _tint;

    public ParticleEffectIdolColorTests()
    {
        var holder = new SceneObject("Tinted");
        // Kept inactive while the parts are put together, so the tint first becomes active with
        // its table and its list in place.
        holder.SetActive(false);
        _systems = [new SceneObject("A", holder).AddComponent<ParticleSystem>(), new SceneObject("B", holder).AddComponent<ParticleSystem>()];
        _tint = holder.AddComponent<ParticleEffectIdolColor>();
        // Ids count the table's fields from 1: the cases below expect Belrin for 1, Faroh for 7
        // and Liro for 11.
        _tint.Colors = new ParticleEffectIdolColor.ColorTable { Belrin = Color.Red, Faroh = Color.Green, Liro = Color.Blue };
        _tint.ParticleList = _systems;
        holder.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(7, 0f, 1f, 0f)]
    [InlineData(11, 0f, 0f, 1f)]
    public void EveryParticleSystemTakesTheIdolsColourInFieldOrder(int idolId, float r, float g, float b)
    {
        _tint.SetIdolColor(idolId);

        Assert.All(_systems, system => Assert.Equal(new Color(r, g, b), system.StartColor));
    }

    [Fact]
    public void AnUnknownIdolLeavesTheColours()
    {
        // One past the last field, so the systems keep the white they started with.
        _tint.SetIdolColor(12);

        Assert.All(_systems, system => Assert.Equal(Color.White, system.StartColor));
    }
}
