namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>One accessory of the choice: its slot 1 to 3 in the event row, its thumbnail and whether it is still locked.</summary>
    public sealed record EventFlowerStandAccessoryContent(int Id, string ThumbnailAssetPath, bool IsLock);

    /// <summary>What the accessory choice shows: its title, the message (the lock text while locked) and the accessories.</summary>
    public sealed record EventFlowerStandAccessorySelectDialogInfo(int EventID, string Title, string Message, List<EventFlowerStandAccessoryContent> MiniObjectList);

    /// <summary>What the accessory confirmation shows: its title, the message and the chosen accessory's picture, empty for a removal.</summary>
    public sealed record EventFlowerStandAccessoryConfirmDialogInfo(int EventID, string Title, string Message, string AccessoryTexturePath);
}
