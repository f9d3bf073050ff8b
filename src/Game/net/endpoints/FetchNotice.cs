using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchNotice : Rule<FetchNoticeRequest, FetchNoticeResponse>
{
    public override string Path => "/notice/fetchNotice";
}
