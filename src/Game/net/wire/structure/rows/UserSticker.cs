namespace Wendrel.Structure;

/// <summary>One sticker owned. UserStatus.UserStickerId names the one shown on the profile.</summary>
public sealed class UserSticker : BaseUserModelElement
{
    /// <summary>User sticker id; the map key.</summary>
    public int Id { get; set; }

    /// <summary>Sticker master id.</summary>
    public int StickerMasterId { get; set; }

    /// <summary>Time the sticker was acquired.</summary>
    public long AcquiredAt { get; set; }
}
