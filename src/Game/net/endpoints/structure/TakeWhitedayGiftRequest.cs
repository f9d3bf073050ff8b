/*
 * Takes gifts of one gift event for a nullable list of idol ids.
 */
namespace Wendrel.Structure;

public sealed class TakeWhitedayGiftRequest(int giftEventId, List<int>? idolIdList) : ISerializable
{
    public int GiftEventId { get; set; } = giftEventId;

    public List<int>? IdolIdList { get; set; } = idolIdList;
}
