namespace Wendrel.Structure;

public sealed class SelectedStickerEventScoreBattleRequest(int eventScoreBattleId, int idolId) : ISerializable
{
    public int EventScoreBattleId { get; set; } = eventScoreBattleId;

    public int IdolId { get; set; } = idolId;
}
