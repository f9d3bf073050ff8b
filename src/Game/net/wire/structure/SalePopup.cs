using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A sale announcement.</summary>
public sealed class SalePopup : IDeserializable
{
    /// <summary>Text of the popup.</summary>
    public string? Message { get; set; }

    /// <summary>Shop category on sale.</summary>
    public ProductCategory Category { get; set; }
}
