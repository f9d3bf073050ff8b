using Engine;
using Engine.Particles;

namespace Tolvane.View.Common.Effect;

/// <summary>Tints the start colour of a set of particle systems with the colour of one of the eleven idols.</summary>
/// <remarks>Bound in the scene editor or by animation; an idol outside 1 to 11 is logged and changes nothing.</remarks>
public sealed partial class ParticleEffectIdolColor : Component
{
    private ColorTable? _colorTable;
    private ParticleSystem[]? _particleList;

    private Dictionary<int, Color>? _idolIdColorMap;

    /// <summary>The idols' colours; read when the component wakes.</summary>
    public ColorTable? Colors
    {
        get => _colorTable;
        set => _colorTable = value;
    }

    /// <summary>The particle systems to tint.</summary>
    public ParticleSystem[]? ParticleList
    {
        get => _particleList;
        set => _particleList = value;
    }

    /// <summary>Gives every particle system the start colour of the idol.</summary>
    public void SetIdolColor(int idolId)
    {
        if (_idolIdColorMap is not { } map || _particleList is not { } particles)
        {
            return;
        }

        if (!map.TryGetValue(idolId, out var color))
        {
            TnLogger.Error("No idol colour for idol {0}; the particles keep theirs.", idolId);
            return;
        }

        foreach (var system in particles)
        {
            system.StartColor = color;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (_colorTable is { } table)
        {
            _idolIdColorMap = table.ToMap();
        }
    }
}
