namespace Sulvex.Collection;

/// <summary>A recycled view that can place its header and footer again.</summary>
public interface IVirtualCollectionView
{
    /// <summary>Refits the content, returns to the origin and places cells, header and footer again.</summary>
    void RelayoutHeaderFooter();
}
