using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UpdateSubscription : EmptyRule<UpdateSubscriptionResponse, UpdateSubscriptionExceptionResponse>
{
    public override string Path => "/billing/updateSubscription";
}
