/*
 * Ties notice page views to their path and expects an EmptyResponse.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveNoticePageView : Rule<SaveNoticePageViewRequest, EmptyResponse>
{
    public override string Path => "/notice/saveNoticePageView";
}
