using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchPresent : EmptyRule<FetchPresentResponse>
{
    public override string Path => "/present/fetch";
}
