using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RestoreAppleSubscription : Rule<RestoreAppleSubscriptionRequest, RestoreAppleSubscriptionResponse, RestoreAppleSubscriptionExceptionResponse>
{
    public override string Path => "/billing/restoreAppleSubscription";
}
