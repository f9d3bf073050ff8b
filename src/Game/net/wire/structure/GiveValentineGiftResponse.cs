namespace Wendrel.Structure;

/// <summary>The result of giving a gift.</summary>
public sealed class GiveValentineGiftResponse : IDeserializable
{
    /// <summary>Changed user data.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Key: idol id; the new gift state of every idol, replacing ReceivedGifts of the client's ValentineGiftEvent.</summary>
    public Dictionary<int, ReceivedGiftInfo?>? ReceivedGifts { get; set; }
}
