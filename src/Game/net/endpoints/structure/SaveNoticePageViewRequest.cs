namespace Wendrel.Structure;

public sealed class SaveNoticePageViewRequest(List<int>? noticeIds) : ISerializable
{
    public List<int>? NoticeIds { get; set; } = noticeIds;
}
