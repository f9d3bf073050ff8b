using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UpdateSubscriptionLpHeal : EmptyRule<UpdateSubscriptionLpHealResponse, UpdateSubscriptionLpHealExceptionResponse>
{
    public override string Path => "/user/updateSubscriptionLpHeal";
}
