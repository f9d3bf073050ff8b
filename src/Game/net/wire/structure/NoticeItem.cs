using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One notice.</summary>
public sealed class NoticeItem : IDeserializable
{
    /// <summary>Id of the notice.</summary>
    public int NoticeId { get; set; }

    /// <summary>Tab of the notice list: Info (1), Update (2), Bug (3), Invisible (4), Personal (5).</summary>
    public NoticeCategory NoticeCategory { get; set; }

    /// <summary>Title.</summary>
    public string? Title { get; set; }

    /// <summary>Summary in the notice markup.</summary>
    public string? Summary { get; set; }

    /// <summary>Body in the notice markup.</summary>
    public string? Detail { get; set; }

    /// <summary>Publication time.</summary>
    public long PublishedAt { get; set; }

    /// <summary>Outside address the notice links to.</summary>
    public string? LinkUrl { get; set; }

    /// <summary>The notice is new to this user.</summary>
    public bool IsNewArrivals { get; set; }

    /// <summary>Screen that the notice's button opens (event, gacha, shop, address and so on); null when it has none.</summary>
    public NoticeDestination? Destination { get; set; }

    /// <summary>Id of the target within that screen (an event id, a gacha id); null when none.</summary>
    public int? DestinationId { get; set; }

    /// <summary>Asset path of the banner in the list.</summary>
    public string? NoticeListBannerPath { get; set; }

    /// <summary>Asset path of the banner in the detail view.</summary>
    public string? NoticeDetailBannerPath { get; set; }

    /// <summary>Text key of the button caption.</summary>
    public string? NoticeButtonTextId { get; set; }

    /// <summary>End of the event that the notice announces; null when none.</summary>
    public long? EventEndDate { get; set; }
}
