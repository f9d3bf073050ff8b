namespace Wendrel.Structure;

/// <summary>The exchange shop of one gacha group.</summary>
public sealed class BailoutGroup : IDeserializable
{
    /// <summary>The gacha group whose tickets this shop takes; the product-list request of the exchange shop names it.</summary>
    public int GachaGroupID { get; set; }

    /// <summary>Kind of exchange ticket of the group, numbered as TicketType.</summary>
    public int? BailoutTicket { get; set; }

    /// <summary>Banner image of the shop.</summary>
    public string? ThumbnailAssetPath { get; set; }

    /// <summary>Place of the banner.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Start of the gacha.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the gacha.</summary>
    public long EndAt { get; set; }

    /// <summary>Start of the exchange period.</summary>
    public long ExchangeStartAt { get; set; }

    /// <summary>End of the exchange period.</summary>
    public long ExchangeEndAt { get; set; }

    /// <summary>When the group's tickets expire.</summary>
    public long ExpireAt { get; set; }

    /// <summary>Notice that describes the exchange.</summary>
    public int? NoticeId { get; set; }
}
