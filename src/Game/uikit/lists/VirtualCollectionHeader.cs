namespace Sulvex.Components;

/// <summary>An object shown before the first cell of a recycled view.</summary>
public abstract class VirtualCollectionHeader : VirtualCollectionHeaderFooterObject
{
}
