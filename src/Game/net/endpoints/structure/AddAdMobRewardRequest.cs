namespace Wendrel.Structure;

public sealed class AddAdMobRewardRequest(int adMobId, int viewCount) : ISerializable
{
    public int AdMobID { get; set; } = adMobId;

    public int ViewCount { get; set; } = viewCount;
}
