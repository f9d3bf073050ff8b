using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedSticker : Rule<SelectedStickerRequest, UserModelResponse>
{
    public override string Path => "/sticker/setSelectedSticker";
}
