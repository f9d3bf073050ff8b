using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.Home;

/// <summary>Takes the crown of the type that the player's card won but has not chosen yet; a crown already settled or missing is refused.</summary>
internal sealed class RecruitmentCrownEndpoint(MasterRules master) : IGameEndpoint
{
    private const string CrownTable = "user_card_crown_by_id";
    private const int Unselected = 0;
    private const int Recruitment = 1;

    public string Path => "/crown/recruitment";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userCardId = request.RequireInt("user_card_id");
        var crownType = request.RequireInt("crown");
        var player = request.Player();
        var step = master.CrownStep(crownType) ?? throw new BadRequestException($"No crown has the type {crownType}.");
        var crownId = step + ((long)userCardId * StarterFacts.CrownIdCoefficient);
        var crown = Check.Owned(player.Find(CrownTable, crownId), "crown", crownId);
        Check.Holds(crown["status"]?.GetValue<int>() == Unselected, "The crown is not waiting to be chosen.");
        crown["status"] = Recruitment;
        player.Put(new StoredRow(CrownTable, crownId, crown));
        // The bonus a re-challenged crown kept aside is given up with the new one taken.
        if (player.Find(UserModel.ServerTables.HeldCrownBonus, crownId) is not null)
            player.Remove(UserModel.ServerTables.HeldCrownBonus, crownId);
        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
