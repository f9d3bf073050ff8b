namespace Sulvex.TextView;

/// <summary>A run of glyph def groups that automatic line breaking may not cut.</summary>
public class SplitDenyGlyphDefs
{
    private readonly List<IGlyphDefGroup>? _groups;

    public SplitDenyGlyphDefs(IEnumerable<IGlyphDefGroup> groups)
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

    protected SplitDenyGlyphDefs()
    {
    }

    public virtual IEnumerable<IGlyphDefGroup> Groups => _groups!;

    /// <summary>The number of rendering elements the unit assembles into.</summary>
    public int MainsCount { get; set; }
}
