/*
 * Ties the Google subscription restore request to its billing path, response and exception types.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RestoreGoogleSubscription : Rule<RestoreGoogleSubscriptionRequest, RestoreGoogleSubscriptionResponse, RestoreGoogleSubscriptionExceptionResponse>
{
    public override string Path => "/billing/restoreGoogleSubscription";
}
