using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The shop appeal icon.</summary>
public sealed class TopShopAppealBanner : IDeserializable
{
    /// <summary>Asset path of the icon image.</summary>
    public string? ImagePath { get; set; }

    /// <summary>Caption shown with the icon.</summary>
    public string? Text { get; set; }

    /// <summary>Shop category that a tap opens.</summary>
    public ProductCategory Category { get; set; }
}
