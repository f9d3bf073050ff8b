namespace Wendrel.Structure;

public sealed class EntryEventScoreBattleRequest(int eventScoreBattleId) : ISerializable
{
    public int EventScoreBattleId { get; set; } = eventScoreBattleId;
}
