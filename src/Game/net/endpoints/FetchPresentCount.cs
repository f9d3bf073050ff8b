using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchPresentCount : EmptyRule<FetchPresentCountResponse>
{
    public override string Path => "/home/fetchPresentCount";
}
