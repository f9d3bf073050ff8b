using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UseSupportItem : Rule<UseSupportItemRequest, UseSupportItemResponse, UseSupportItemErrorResponse>
{
    public override string Path => "/supportItem/useSupportItem";
}
