namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A reward shown by the picture at an asset path.</summary>
    public sealed class RewardIcon(string rewardIconAssetPath) : IRewardUI
    {
        /// <summary>The picture at the path; whether it is a sticker changes nothing the icon shows, so it is not kept.</summary>
        public RewardIcon(string rewardIconAssetPath, bool isSticker)
            : this(rewardIconAssetPath)
        {
            _ = isSticker;
        }

        public string RewardIconAssetPath { get; set; } = rewardIconAssetPath ?? throw new ArgumentNullException(nameof(rewardIconAssetPath));
    }
}
