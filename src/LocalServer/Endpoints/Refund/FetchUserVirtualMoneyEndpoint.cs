using LocalServer.Protocol;

namespace LocalServer.Endpoints.Refund;

/// <summary>
/// The refundable balance of the account named in the request, answered only once the service has ended. The path is
/// signed with the start-up key and names the account by a bare user id, as the client's wire has it.
/// </summary>
internal sealed class FetchUserVirtualMoneyEndpoint(ServiceEnd serviceEnd) : IGameEndpoint
{
    public const string PathName = "/refund/fetchUserVirtualMoney";

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request) =>
        EndpointResult.Normal(RefundBalance.Read(request, serviceEnd, request.RequireInt("user_id")).ToResponse());
}
