namespace Sulvex.TextView;

/// <summary>A unit of one group, the common case, without a list of its own.</summary>
/// <remarks><see cref="Groups"/> is one shared sequence: finish with it before asking another instance.</remarks>
public sealed class MinimumSplitDenyGlyphDefs : SplitDenyGlyphDefs
{
    private static readonly SingleItemSequence<IGlyphDefGroup> Container = new();
    private readonly IGlyphDefGroup _group;

    public MinimumSplitDenyGlyphDefs(IGlyphDefGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        _group = group;
        MainsCount = group.MainsCount;
    }

    public override IEnumerable<IGlyphDefGroup> Groups => Container.Hold(_group);
}
