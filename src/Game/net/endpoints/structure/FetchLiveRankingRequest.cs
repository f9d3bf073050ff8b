namespace Wendrel.Structure;

public sealed class FetchLiveRankingRequest(int liveDifficultyId) : ISerializable
{
    public int LiveDifficultyId { get; set; } = liveDifficultyId;
}
