namespace Wendrel.Structure;

/// <summary>Memorial bangle points with a validity flag; no table holds it (the client uses the bangle members of UserStatus).</summary>
public sealed class UserMemorialBangleShopPoint : BaseUserModelElement
{
    /// <summary>Points.</summary>
    public int Amount { get; set; }

    /// <summary>A flag, although its name reads like a time; a JSON number there fails the decoding.</summary>
    public bool ValidStartAt { get; set; }
}
