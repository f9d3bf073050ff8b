using Engine;
using Engine.Particles;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>Splits a particle effect into one copy per idol of the song, each in its idol's colour, sharing out the authored particle budget.</summary>
public class ParticleIdolColorDivision : Component
{
    private readonly List<ParticleSystem> _cloneParticles = [];

    public ColorTable? Colors { get; set; }

    /// <summary>The particle system split; its object is switched off once the copies are made.</summary>
    public ParticleSystem? OriginalParticle { get; set; }

    /// <summary>The copies, one per idol of the song, in the song's order.</summary>
    public IReadOnlyList<ParticleSystem> CloneParticles => _cloneParticles;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (OriginalParticle is null || Colors is null)
        {
            TnLogger.Fatal("必須SerializeFieldがnullです。 originalParticle: {0}, colorTable: {1}", OriginalParticle, Colors);
            return;
        }

        var map = Colors.ToNameColorMap();
        var idolNames = LiveLogicDM.MusicIdolNames;
        if (idolNames.FirstOrDefault(name => !map.ContainsKey(name)) is { } unknown)
        {
            TnLogger.Fatal("カラーマッピングに含まれていないアイドル名が検出されました。{0}", unknown);
            return;
        }

        GenerateParticleSystems([.. idolNames.Select(name => map[name])]);
    }

    private void GenerateParticleSystems(Color[] colors)
    {
        var original = OriginalParticle!;
        var share = colors.Length == 0 ? 0 : original.MaxParticles / colors.Length;
        foreach (var color in colors)
        {
            var copy = SceneObject.Instantiate(original.SceneObject, original.SceneObject.Parent).GetComponent<ParticleSystem>()!;
            copy.MaxParticles = share;
            copy.StartColor = color;
            _cloneParticles.Add(copy);
        }

        original.SceneObject.SetActive(false);
    }

    /// <summary>The idol colours of a split particle effect.</summary>
    public sealed class ColorTable : IdolColorTable;
}
