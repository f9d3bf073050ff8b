namespace Sulvex.TextView;

/// <summary>A run of glyph description groups that automatic line breaking may not cut.</summary>
public class SplitDenyGlyphSpecs
{
    private readonly List<IGlyphSpecGroup>? _groups;

    public SplitDenyGlyphSpecs(IEnumerable<IGlyphSpecGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        _groups = [.. groups];
        if (_groups.Count == 0)
        {
            throw new ArgumentException("A unit needs at least one group.", nameof(groups));
        }

        foreach (var group in _groups)
        {
            MainsCount += group.MainsCount;
        }
    }

    protected SplitDenyGlyphSpecs()
    {
    }

    public virtual IEnumerable<IGlyphSpecGroup> Groups => _groups!;

    /// <summary>The number of rendering elements the unit assembles into.</summary>
    public int MainsCount { get; set; }
}
