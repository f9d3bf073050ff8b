/*
 * Carries the start of a score battle live. It implements ISerializable directly instead of
 * extending StartLiveRequestBase, so it has no live point, supporter or auto members.
 */
namespace Wendrel.Structure;

public sealed class StartLiveEventScoreBattleRequest(int liveId, Tolvane.DM.Dbapi.LiveDifficulty liveDifficulty, int? selectedUserDeckId, List<int>? recommendCardIds, int eventScoreBattleId) : ISerializable
{
    public int LiveId { get; set; } = liveId;

    public Tolvane.DM.Dbapi.LiveDifficulty LiveDifficulty { get; set; } = liveDifficulty;

    public int? SelectedUserDeckId { get; set; } = selectedUserDeckId;

    public List<int>? RecommendCardIds { get; set; } = recommendCardIds;

    public int EventScoreBattleId { get; set; } = eventScoreBattleId;
}
