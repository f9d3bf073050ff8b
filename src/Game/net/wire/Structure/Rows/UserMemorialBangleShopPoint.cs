namespace Wendrel.Structure;

/// <summary>Memorial bangle points with a validity flag. No map of UserModel and no other record holds it; its decoder is only registered in the decoder table. The bangle points the client uses are the members MemorialBanglePoint and MemorialBanglePeriod of UserStatus.</summary>
public sealed class UserMemorialBangleShopPoint : BaseUserModelElement
{
    /// <summary>Points.</summary>
    public int Amount { get; set; }

    /// <summary>A flag, although its name reads like a time; a JSON number there fails the decoding.</summary>
    public bool ValidStartAt { get; set; }
}
