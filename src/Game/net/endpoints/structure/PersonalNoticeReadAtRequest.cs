namespace Wendrel.Structure;

public sealed class PersonalNoticeReadAtRequest(int noticeId, List<int>? displayedPersonalNoticeIds) : ISerializable
{
    public int NoticeId { get; set; } = noticeId;

    public List<int>? DisplayedPersonalNoticeIds { get; set; } = displayedPersonalNoticeIds;
}
