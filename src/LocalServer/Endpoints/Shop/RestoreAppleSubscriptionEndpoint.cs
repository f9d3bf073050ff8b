using LocalServer.Protocol;

namespace LocalServer.Endpoints.Shop;

/// <summary>The App Store's restore: this server sells through no App Store, so every one is an invalid request (10).</summary>
internal sealed class RestoreAppleSubscriptionEndpoint : IGameEndpoint
{
    public const string PathName = "/billing/restoreAppleSubscription";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        return PurchaseResult.Refused(PurchaseResult.InvalidParam, "No App Store sells here.");
    }
}
