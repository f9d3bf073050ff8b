namespace Sulvex.TextView;

/// <summary>A group of one main def and no ruby.</summary>
/// <remarks><see cref="Mains"/> is one shared sequence: finish with it before asking another instance.</remarks>
public sealed class MinimumGlyphDefGroup : IGlyphDefGroup
{
    private static readonly SingleItemSequence<MainGlyphPlacementDef> Container = new();
    private readonly MainGlyphPlacementDef _mainGlyphDef;

    public MinimumGlyphDefGroup(MainGlyphPlacementDef mainGlyphDef)
    {
        ArgumentNullException.ThrowIfNull(mainGlyphDef);
        _mainGlyphDef = mainGlyphDef;
    }

    public int MainsCount => 1;

    public int RubiesCount => 0;

    public float? RubyOffset => null;

    public float? RubyScale => null;

    public IEnumerable<MainGlyphPlacementDef> Mains => Container.Hold(_mainGlyphDef);

    public IEnumerable<FontGlyphDef> Rubies => [];
}
