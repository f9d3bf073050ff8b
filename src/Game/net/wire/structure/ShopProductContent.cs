using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One thing a purchase gives.</summary>
public sealed class ShopProductContent : IDeserializable
{
    /// <summary>Name of the content.</summary>
    public string? Name { get; set; }

    /// <summary>Kind of item.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id within the kind.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Amount.</summary>
    public int Amount { get; set; }

    /// <summary>The content is what the price pays for; contents with false are bonus extras.</summary>
    public bool IsPaid { get; set; }
}
