using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A gacha group whose draws paid out bailout tickets, with its exchange window and ticket expiry.</summary>
public class BailoutShopGroup
{
    /// <exception cref="InvalidDataException">The group names no ticket kind.</exception>
    public BailoutShopGroup(Wendrel.Structure.BailoutGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Id = group.GachaGroupID;
        BannerImageAssetPath = group.ThumbnailAssetPath ?? string.Empty;
        ExpireTicketAt = group.ExpireAt;
        EndGachaAt = group.EndAt;
        StartExchangeAt = group.ExchangeStartAt;
        EndExchangeAt = group.ExchangeEndAt;
        TicketType = (BailoutShopProductCategory)(group.BailoutTicket ?? throw new InvalidDataException($"The bailout group {group.GachaGroupID} names no ticket kind."));
        DisplayPriority = group.DisplayPriority;
        BromideInfoId = group.NoticeId;
    }

    /// <summary>The gacha group; the key of its product list.</summary>
    public int Id { get; set; }

    public string BannerImageAssetPath { get; set; }

    /// <summary>When the group's tickets expire.</summary>
    public long ExpireTicketAt { get; set; }

    /// <summary>The gacha's end; after it the screens offer no way to the gacha.</summary>
    public long EndGachaAt { get; set; }

    public long StartExchangeAt { get; set; }

    public long EndExchangeAt { get; set; }

    public BailoutShopProductCategory TicketType { get; set; }

    public int DisplayPriority { get; set; }

    /// <summary>The notice the info button opens; none turns the button off.</summary>
    public int? BromideInfoId { get; set; }
}
