namespace Sulvex.Components;

/// <summary>The proxy of a recycled view's header.</summary>
public class VirtualCollectionHeaderProxy : VirtualCollectionHeaderFooterProxy<VirtualCollectionHeader>
{
}
