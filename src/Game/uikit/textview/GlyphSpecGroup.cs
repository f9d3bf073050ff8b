/*
 * Holds one base text and its ruby as glyph descriptions, in lists copied in the constructor; the
 * descriptions themselves stay shared with the caller. Adding to the source sequences afterwards
 * changes neither the counts nor the contents.
 */
namespace Sulvex.TextView;

/// <summary>A group of main glyph descriptions and the ruby glyph descriptions above them.</summary>
public sealed class GlyphSpecGroup : IGlyphSpecGroup
{
    private readonly List<MainGlyphPlacementSpec> _mains;
    private readonly List<FontGlyphSpec> _rubies;

    public GlyphSpecGroup(IEnumerable<MainGlyphPlacementSpec> mains, IEnumerable<FontGlyphSpec>? rubies, float? rubyOffset, float? rubyScale)
    {
        ArgumentNullException.ThrowIfNull(mains);
        _mains = [.. mains];
        // Checked on the copy, so a lazy sequence is walked only once.
        if (_mains.Count == 0)
        {
            throw new ArgumentException("A group needs at least one main glyph.", nameof(mains));
        }

        _rubies = rubies is null ? [] : [.. rubies];
        RubyOffset = rubyOffset;
        RubyScale = rubyScale;
    }

    public int MainsCount => _mains.Count;

    public int RubiesCount => _rubies.Count;

    public float? RubyOffset { get; }

    public float? RubyScale { get; }

    public IEnumerable<MainGlyphPlacementSpec> Mains => _mains;

    public IEnumerable<FontGlyphSpec> Rubies => _rubies;
}
