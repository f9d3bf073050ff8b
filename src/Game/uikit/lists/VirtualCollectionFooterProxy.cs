namespace Sulvex.Components;

/// <summary>The proxy of a recycled view's footer.</summary>
public class VirtualCollectionFooterProxy : VirtualCollectionHeaderFooterProxy<VirtualCollectionFooter>
{
}
