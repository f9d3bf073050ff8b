namespace Sulvex.TextView;

/// <summary>A unit of one group, the common case, without a list of its own.</summary>
/// <remarks><see cref="Groups"/> is one shared sequence: finish with it before asking another instance.</remarks>
public sealed class MinimumSplitDenyGlyphSpecs : SplitDenyGlyphSpecs
{
    private static readonly SingleItemSequence<IGlyphSpecGroup> Container = new();
    private readonly IGlyphSpecGroup _group;

    public MinimumSplitDenyGlyphSpecs(IGlyphSpecGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        _group = group;
        MainsCount = group.MainsCount;
    }

    public override IEnumerable<IGlyphSpecGroup> Groups => Container.Hold(_group);
}
