namespace Wendrel.Structure;

/// <summary>Download addresses of asset packs.</summary>
public sealed class GetPackUrlResponse : IDeserializable
{
    /// <summary>Download addresses of the asset packs named in the request, handed unchanged to the package download that asked for them.</summary>
    public List<string?>? UrlList { get; set; }
}
