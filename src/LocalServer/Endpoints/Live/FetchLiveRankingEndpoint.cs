/*
 * Checks that the requested live difficulty exists in the master data, then lets LiveRanking build
 * the whole answer at the request's time, passing the caller's user id along.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>The score ranking of a published live difficulty.</summary>
internal sealed class FetchLiveRankingEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/live/fetchLiveRanking";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var difficultyId = request.RequireInt("live_difficulty_id");
        Check.InMaster(master.LiveDifficulty(difficultyId), "live difficulty", difficultyId);
        var player = request.Player();
        return EndpointResult.Normal(new LiveRanking(request.Store, master, difficultyId, request.Now).Answer(player.UserId));
    }
}
