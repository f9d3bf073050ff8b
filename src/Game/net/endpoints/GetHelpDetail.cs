using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetHelpDetail : Rule<GetHelpDetailRequest, GetHelpDetailResponse>
{
    public override string Path => "/help/getDetail";
}
