namespace Sulvex.TextView;

/// <summary>A base text with the ruby text that belongs to it.</summary>
public interface IGlyphDefGroup
{
    int MainsCount { get; }

    int RubiesCount { get; }

    float? RubyOffset { get; }

    float? RubyScale { get; }

    IEnumerable<MainGlyphPlacementDef> Mains { get; }

    IEnumerable<FontGlyphDef> Rubies { get; }
}
