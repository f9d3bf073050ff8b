using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The user's profile sticker choice.</summary>
public static class StickerSelectDM
{
    /// <summary>The sticker the user has attached, marked as selected when asked; none while none is attached or its row is missing.</summary>
    public static Sticker? GetSelectedSticker(bool isSelected) =>
        UserDM.AttachedStickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row, null, isSelected) : null;

    /// <summary>The player's own stickers in the order acquired, the attached one selected; a row whose master row is missing is left out.</summary>
    public static List<Sticker> GetStickerList()
    {
        var attached = UserDM.AttachedUserStickerId;
        return [.. UserDM.UserStickerById.Values.OfType<UserSticker>()
            .OrderBy(sticker => sticker.AcquiredAt).ThenBy(sticker => sticker.Id)
            .Select(sticker => StickerMaster.Get(sticker.StickerMasterId) is { } row ? new Sticker(row, sticker, sticker.Id == attached) : null)
            .OfType<Sticker>()];
    }
}
