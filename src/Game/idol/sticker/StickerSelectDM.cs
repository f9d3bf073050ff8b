using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The user's profile sticker choice.</summary>
public static class StickerSelectDM
{
    /// <summary>The sticker the user has attached, marked as selected when asked; none while none is attached or its row is missing.</summary>
    public static Sticker? GetSelectedSticker(bool isSelected) =>
        UserDM.AttachedStickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row, null, isSelected) : null;
}
