/*
 * Holds one base text and its ruby as lists copied in the constructor, so later changes to the
 * caller's sequences do not reach the group. SplitDenyGlyphDefsBuilder makes one from its mutable
 * group whenever a ruby or span closes that group.
 */
namespace Sulvex.TextView;

/// <summary>A group of main glyph defs and the ruby defs above them.</summary>
public sealed class GlyphDefGroup : IGlyphDefGroup
{
    private readonly List<MainGlyphPlacementDef> _mains;
    private readonly List<FontGlyphDef> _rubies;

    public GlyphDefGroup(IEnumerable<MainGlyphPlacementDef> mains, IEnumerable<FontGlyphDef>? rubies, float? rubyOffset, float? rubyScale)
    {
        ArgumentNullException.ThrowIfNull(mains);
        _mains = [.. mains];
        if (_mains.Count == 0)
        {
            throw new ArgumentException("A group needs at least one main glyph.", nameof(mains));
        }

        // Null becomes an empty list, so RubiesCount is 0 and Rubies can be walked unchecked.
        _rubies = rubies is null ? [] : [.. rubies];
        RubyOffset = rubyOffset;
        RubyScale = rubyScale;
    }

    public int MainsCount => _mains.Count;

    public int RubiesCount => _rubies.Count;

    public float? RubyOffset { get; }

    public float? RubyScale { get; }

    public IEnumerable<MainGlyphPlacementDef> Mains => _mains;

    public IEnumerable<FontGlyphDef> Rubies => _rubies;
}
