using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The user's profile sticker choice.</summary>
public static class StickerSelectDM
{
    /// <summary>One sticker per owned sticker in the user model's order, the attached one marked as selected; a sticker without its master row is left out.</summary>
    public static List<Sticker> GetStickerList()
    {
        var attached = UserDM.AttachedUserStickerId;
        var list = new List<Sticker>();
        foreach (var userSticker in UserDM.UserStickerById.Values)
        {
            if (userSticker is not null && StickerMaster.Get(userSticker.StickerMasterId) is { } row)
            {
                list.Add(new Sticker(row, userSticker, attached is { } id && id == userSticker.Id));
            }
        }

        return list;
    }

    /// <summary>The sticker the user has attached, marked as selected when asked; none while none is attached or its row is missing.</summary>
    public static Sticker? GetSelectedSticker(bool isSelected) =>
        UserDM.AttachedStickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row, null, isSelected) : null;
}
