namespace Wendrel.Structure;

public sealed class FetchNoticeListInfoRequest(Tolvane.DM.Dbapi.NoticeCategory category, int page, Tolvane.DM.Dbapi.Platform platform, int? fetchedAt, int? preFetchedAt) : ISerializable
{
    public Tolvane.DM.Dbapi.NoticeCategory Category { get; set; } = category;

    public int Page { get; set; } = page;

    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;

    public int? FetchedAt { get; set; } = fetchedAt;

    public int? PreFetchedAt { get; set; } = preFetchedAt;
}
