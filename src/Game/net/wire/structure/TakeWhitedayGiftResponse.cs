namespace Wendrel.Structure;

/// <summary>The result of taking returned gifts.</summary>
public sealed class TakeWhitedayGiftResponse : IDeserializable
{
    /// <summary>Changed user data.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The event after the call; its GiftReturnIdolIdList replaces the client's.</summary>
    public WhitedayGiftEvent? WhitedayGiftEvent { get; set; }
}
