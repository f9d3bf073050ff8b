namespace Wendrel.Structure;

public sealed class SoundManLiveRequest(int liveDifficultyId) : ISerializable
{
    public int LiveDifficultyId { get; set; } = liveDifficultyId;
}
