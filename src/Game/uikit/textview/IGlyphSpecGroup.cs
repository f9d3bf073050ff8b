namespace Sulvex.TextView;

/// <summary>A base text with the ruby text that belongs to it.</summary>
public interface IGlyphSpecGroup
{
    int MainsCount { get; }

    int RubiesCount { get; }

    float? RubyOffset { get; }

    float? RubyScale { get; }

    IEnumerable<MainGlyphPlacementSpec> Mains { get; }

    IEnumerable<FontGlyphSpec> Rubies { get; }
}
