using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Refund;

/// <summary>The address of the refund form of the account named in the request; refused while the service runs, for an unknown account or one with nothing to refund.</summary>
internal sealed class GetRefundTokenEndpoint(ServiceEnd serviceEnd, RefundForm form) : IGameEndpoint
{
    public const string PathName = "/refund/getRefundToken";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.RequireInt("user_id");
        var balance = RefundBalance.Read(request, serviceEnd, userId);
        Check.Holds(!ReferenceEquals(balance, RefundBalance.None), $"No account has the user id {userId}.");
        Check.Holds(!balance.IsEmpty, $"The account {userId} holds nothing to refund.");
        return EndpointResult.Normal(new JsonObject { ["refund_url"] = form.Address(userId) });
    }
}
