using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One line of a receive history.</summary>
public sealed class PresentReceiveHistoryItem : IDeserializable
{
    /// <summary>Route of the received present.</summary>
    public PresentRouteType RouteType { get; set; }

    /// <summary>Id within that route.</summary>
    public int? RouteId { get; set; }

    /// <summary>Kind of item received.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item; null for kinds without ids.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade of the item where the kind has grades.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Amount received.</summary>
    public int ItemAmount { get; set; }

    /// <summary>Time it was received.</summary>
    public long CreatedAt { get; set; }
}
