namespace Wendrel.Structure;

public sealed class FetchNoticeRequest(int noticeId) : ISerializable
{
    public int NoticeId { get; set; } = noticeId;
}
