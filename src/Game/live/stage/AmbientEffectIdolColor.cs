using System.Collections.Frozen;
using Engine;
using Engine.Particles;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Colours the particles of an ambient effect, every frame, with the colour of a random idol of the song.</summary>
/// <remarks>A name the table does not hold leaves the system's colour as it is; missing systems are skipped.</remarks>
public class AmbientEffectIdolColor : Component
{
    private FrozenDictionary<string, Color> _nameColorMap = FrozenDictionary<string, Color>.Empty;
    private string[] _idolNameList = [];

    public ColorTable? Colors { get; set; }

    /// <summary>The particle systems coloured.</summary>
    public List<ParticleSystem?>? RandomizeList { get; set; }

    /// <summary>Picks a random idol of the song for every system and gives the system that idol's colour.</summary>
    public void RandomizeParticleStartColor()
    {
        if (RandomizeList is null || _idolNameList.Length == 0)
        {
            return;
        }

        foreach (var particles in RandomizeList)
        {
            if (particles is not null && _nameColorMap.TryGetValue(_idolNameList[Random.Shared.Next(0, _idolNameList.Length)], out var color))
            {
                particles.StartColor = color;
            }
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _nameColorMap = Colors?.ToNameColorMap() ?? FrozenDictionary<string, Color>.Empty;
        _idolNameList = LiveLogicDM.MusicIdolNames ?? [];
    }

    /// <inheritdoc/>
    protected override void Update() => RandomizeParticleStartColor();

    /// <summary>The idol colours of an ambient effect.</summary>
    public sealed class ColorTable : IdolColorTable;
}
