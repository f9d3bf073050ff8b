using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Presents;

/// <summary>
/// Receives the presents the client names ("ids"): each the player's own, still in the box, named once, at most a
/// page of them; the box's filter ("present_box_filter_conds") holds only categories 1 to 6. Otherwise 400 and nothing
/// changes. All received: the normal answer; else the alternate one listing what was received, what stayed for a cap
/// and what had expired.
/// </summary>
internal sealed class ReceivePresentEndpoint(MasterRules master) : IGameEndpoint
{
    /// <summary>The <c>m_constant_int</c> id of the presents one page shows.</summary>
    public const int PresentsPerPage = 19;

    private const int FirstCategory = 1;
    private const int LastCategory = 6;

    public string Path => "/present/receive";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var ids = request.RequireIntList("ids");
        var conds = request.RequireIntList("present_box_filter_conds");
        Check.Holds(ids.Count > 0, "No present is named.");
        Check.Holds(ids.Count <= master.ConstantInt(PresentsPerPage), $"{ids.Count} presents are more than a page.");
        Check.Holds(ids.Distinct().Count() == ids.Count, "A present is named twice.");
        Check.Holds(conds.All(cond => cond is >= FirstCategory and <= LastCategory), "A filter category is outside 1 to 6.");
        var player = request.Player();
        var held = ids.Select(id => request.Store.FindPresent(player.UserId, id) ?? throw new BadRequestException($"The player has no present {id} in the box.")).ToList();

        var receipt = new PresentReceipt(master, request.Store, player, request.Now);
        receipt.Receive(held);
        var model = player.ChangedModel();
        return receipt.Received.Count == ids.Count
            ? EndpointResult.Normal(new JsonObject { ["user_model"] = model })
            : EndpointResult.Alternate(receipt.Outcome(model));
    }
}
