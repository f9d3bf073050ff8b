using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchNoticeListInfo : RuleNoCache<FetchNoticeListInfoRequest, FetchNoticeListInfoResponse>
{
    public override string Path => "/notice/fetchNoticeListInfo";
}
