using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The layout model of a single-column or single-row list; every per-axis value is a float along the scroll axis.</summary>
public interface IListLayout : IVirtualCollection<float>, IVirtualCollection
{
}
