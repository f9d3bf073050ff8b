using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A profile-sticker reward, shown by the sticker itself.</summary>
    public sealed class RewardSticker(StickerMaster.Row stickerMaster, bool isSelected) : IRewardUI
    {
        /// <summary>The sticker of the row, held by nobody yet.</summary>
        public Sticker Sticker { get; set; } = new(stickerMaster, null, isSelected);
    }
}
