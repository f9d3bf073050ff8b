namespace Wendrel.Structure;

public sealed class FetchEventRallyShopProductListRequest : ISerializable;
