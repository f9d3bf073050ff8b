namespace Wendrel.Structure;

/// <summary>The rally event shop; the request has no members.</summary>
public sealed class FetchEventRallyShopProductListResponse : IDeserializable
{
    /// <summary>The products.</summary>
    public List<EventRallyShopProduct?>? ProductList { get; set; }
}
