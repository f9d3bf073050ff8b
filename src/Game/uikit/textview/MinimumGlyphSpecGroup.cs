namespace Sulvex.TextView;

/// <summary>A group of one main glyph description and no ruby.</summary>
/// <remarks><see cref="Mains"/> is one sequence per thread: finish with it before asking another instance.</remarks>
public sealed class MinimumGlyphSpecGroup : IGlyphSpecGroup
{
    [ThreadStatic]
    private static SingleItemSequence<MainGlyphPlacementSpec>? _container;

    private MainGlyphPlacementSpec _mainGlyphSpec;

    public MinimumGlyphSpecGroup(MainGlyphPlacementSpec mainGlyphSpec)
    {
        ArgumentNullException.ThrowIfNull(mainGlyphSpec);
        _mainGlyphSpec = mainGlyphSpec;
    }

    /// <summary>Holds another main glyph description, for a builder that refills its groups; returns itself.</summary>
    internal MinimumGlyphSpecGroup Hold(MainGlyphPlacementSpec mainGlyphSpec)
    {
        _mainGlyphSpec = mainGlyphSpec;
        return this;
    }

    public int MainsCount => 1;

    public int RubiesCount => 0;

    public float? RubyOffset => null;

    public float? RubyScale => null;

    public IEnumerable<MainGlyphPlacementSpec> Mains => Container.Hold(_mainGlyphSpec);

    /// <summary>The one main glyph, read without the shared sequence.</summary>
    internal MainGlyphPlacementSpec Main => _mainGlyphSpec;

    public IEnumerable<FontGlyphSpec> Rubies => [];

    private static SingleItemSequence<MainGlyphPlacementSpec> Container => _container ??= new();
}
