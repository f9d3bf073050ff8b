namespace Wendrel.Structure;

/// <summary>The background of one idol's scene; the client expects one entry for every idol of GiftAllIdolIdList.</summary>
public sealed class BackgroundIdolSet : IDeserializable
{
    /// <summary>Idol id.</summary>
    public int IdolId { get; set; }

    /// <summary>Asset path of the background.</summary>
    public string? BackgroundAssetPath { get; set; }
}
