using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class DebugBilling : Rule<DebugBillingRequest, DebugBillingResponse, DebugBillingExceptionResponse>
{
    public override string Path => "/billing/debugBilling";
}
