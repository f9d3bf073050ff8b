namespace Wendrel.Structure;

public sealed class FetchNoticeListInfoRequest(Tolvane.DM.Dbapi.Platform platform, Tolvane.DM.Dbapi.NoticeCategory category, int page, long? fetchedAt, long? preFetchedAt) : ISerializable
{
    public Tolvane.DM.Dbapi.NoticeCategory Category { get; set; } = category;

    public int Page { get; set; } = page;

    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;

    public long? FetchedAt { get; set; } = fetchedAt;

    public long? PreFetchedAt { get; set; } = preFetchedAt;
}
