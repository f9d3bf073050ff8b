using Engine;
using Engine.Particles;

namespace Tolvane.View.LivePerformance;

/// <summary>Gives the particles of an effect, every frame, a random colour of its list.</summary>
/// <remarks>The list must hold at least one colour; missing systems are skipped.</remarks>
public class ParticleColorRandomizer : Component
{
    public List<Color> ColorTable { get; set; } = [];

    /// <summary>The particle systems coloured.</summary>
    public List<ParticleSystem?>? RandomizeList { get; set; }

    public void RandomizeParticleStartColor()
    {
        if (RandomizeList is null)
        {
            return;
        }

        foreach (var particles in RandomizeList)
        {
            if (particles is not null)
            {
                particles.StartColor = ColorTable[Random.Shared.Next(0, ColorTable.Count)];
            }
        }
    }

    /// <inheritdoc/>
    protected override void Update() => RandomizeParticleStartColor();
}
