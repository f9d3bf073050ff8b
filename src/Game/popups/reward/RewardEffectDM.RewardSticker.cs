namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A profile-sticker reward, shown by the sticker itself.</summary>
    public sealed class RewardSticker(Sticker sticker) : IRewardUI
    {
        public Sticker Sticker { get; } = sticker ?? throw new ArgumentNullException(nameof(sticker));
    }
}
