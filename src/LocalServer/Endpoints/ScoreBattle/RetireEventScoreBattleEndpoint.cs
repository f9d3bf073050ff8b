using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.ScoreBattle;

/// <summary>Gives up the battle in progress of an open score battle; the life is full again for the next.</summary>
internal sealed class RetireEventScoreBattleEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventScoreBattle/retireEventScoreBattle";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (battle, closed) = ScoreBattleRequest.Open(master, request);
        if (closed is { } refused)
            return refused;
        var player = request.Player();
        return new ScoreBattleProgress(player, master, battle).Retire() is { } refusal
            ? ScoreBattleRequest.Refusal(refusal)
            : EndpointResult.Normal(ScoreBattleRequest.Changed(player));
    }
}
