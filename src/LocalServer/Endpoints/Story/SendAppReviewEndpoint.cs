/*
 * Stores whether the player reviewed the app, with platform and time, and answers one store page
 * address whatever the platform or answer was.
 */
using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Story;

/// <summary>Keeps the player's answer to the store-review prompt and answers the store page to open.</summary>
internal sealed class SendAppReviewEndpoint : IGameEndpoint
{
    public const string PathName = "/user/sendAppReview";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (reviewed, platform) = (request.RequireBool("is_reviewed"), request.RequireInt("platform"));
        // Checked before the player's row is written, so 0 or 4 is refused and stores nothing.
        Check.Holds(platform is >= 1 and <= 3, $"The platform {platform} is none of the three.");
        var player = request.Player();
        // The constant id 0 gives a player a single slot for the answer, so a later one goes under
        // the same key.
        player.Put(new StoredRow(ServerTables.AppReview, 0, new JsonObject { ["is_reviewed"] = reviewed, ["platform"] = platform, ["answered_at"] = request.Now }));
        return EndpointResult.Normal(new JsonObject { ["store_url"] = StoreFacts.ReviewPageUrl });
    }
}
