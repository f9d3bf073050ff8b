/*
 * Requires an open battle that the player has entered, then leaves the choice to
 * ScoreBattleProgress, whose refusal key becomes the alternate answer and whose null leads to the
 * saved, changed model.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.ScoreBattle;

/// <summary>Chooses the idol whose stickers an entered player wins in an open score battle.</summary>
internal sealed class SelectedStickerEventScoreBattleEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventScoreBattle/selectedStickerEventScoreBattle";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var (battle, closed) = ScoreBattleRequest.Open(master, request);
        if (closed is { } refused)
            return refused;
        var player = request.Player();
        var progress = new ScoreBattleProgress(player, master, battle);
        // A missing entry fails the request instead of answering with a refusal dialog, and
        // ChooseSticker runs only when the row exists.
        Check.Holds(progress.Row is not null, $"The player has not entered the score battle {battle.Id}.");
        return progress.ChooseSticker(idolId) is { } refusal
            ? ScoreBattleRequest.Refusal(refusal)
            : EndpointResult.Normal(ScoreBattleRequest.Changed(player));
    }
}
