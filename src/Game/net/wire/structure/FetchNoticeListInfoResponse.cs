using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One page of a notice category.</summary>
public sealed class FetchNoticeListInfoResponse : IDeserializable
{
    /// <summary>The notices of the requested page.</summary>
    public List<NoticeItem?>? Notices { get; set; }

    /// <summary>Number of this page.</summary>
    public int CurrentPage { get; set; }

    /// <summary>Number of pages of the category.</summary>
    public int PageCount { get; set; }

    /// <summary>Unread notices per category.</summary>
    public Dictionary<NoticeCategory, int>? NewArrivalsCounts { get; set; }

    /// <summary>Server time of this fetch.</summary>
    public long FetchedAt { get; set; }

    /// <summary>Time of the user's previous fetch; null on the first fetch.</summary>
    public long? PreFetchedAt { get; set; }

    /// <summary>Per notice id, the data that belongs to this user alone; a notice without an entry has none.</summary>
    public Dictionary<int, PersonalNoticeData?>? PersonalNoticeDict { get; set; }
}
