namespace Sulvex.Components;

/// <summary>An object shown after the last cell of a recycled view.</summary>
public abstract class VirtualCollectionFooter : VirtualCollectionHeaderFooterObject
{
}
