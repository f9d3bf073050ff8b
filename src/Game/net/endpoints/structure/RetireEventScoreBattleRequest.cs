namespace Wendrel.Structure;

public sealed class RetireEventScoreBattleRequest(int eventScoreBattleId) : ISerializable
{
    public int EventScoreBattleId { get; set; } = eventScoreBattleId;
}
