namespace Sulvex.TextView;

/// <summary>A unit of one group, the common case, without a list of its own.</summary>
/// <remarks><see cref="Groups"/> is one sequence per thread: finish with it before asking another instance.</remarks>
public sealed class MinimumSplitDenyGlyphSpecs : SplitDenyGlyphSpecs
{
    [ThreadStatic]
    private static SingleItemSequence<IGlyphSpecGroup>? _container;

    private IGlyphSpecGroup _group;

    public MinimumSplitDenyGlyphSpecs(IGlyphSpecGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        _group = group;
        MainsCount = group.MainsCount;
    }

    /// <summary>Holds another group, for a builder that refills its units; returns itself.</summary>
    internal MinimumSplitDenyGlyphSpecs Hold(IGlyphSpecGroup group)
    {
        _group = group;
        MainsCount = group.MainsCount;
        return this;
    }

    public override IEnumerable<IGlyphSpecGroup> Groups => Container.Hold(_group);

    /// <summary>The one group, read without the shared sequence.</summary>
    internal IGlyphSpecGroup Group => _group;

    private static SingleItemSequence<IGlyphSpecGroup> Container => _container ??= new();
}
