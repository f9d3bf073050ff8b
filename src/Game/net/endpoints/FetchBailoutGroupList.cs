using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchBailoutGroupList : EmptyRule<BailoutGroupListResponse>
{
    public override string Path => "/shopBailout/fetchBailoutGroupList";
}
