namespace Wendrel.Structure;

public sealed class GiveValentineGiftRequest(int giftEventId, int idolId, int amount) : ISerializable
{
    public int GiftEventId { get; set; } = giftEventId;

    public int IdolId { get; set; } = idolId;

    public int Amount { get; set; } = amount;
}
