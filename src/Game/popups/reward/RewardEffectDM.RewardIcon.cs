namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A reward shown by the picture at an asset path.</summary>
    public sealed class RewardIcon(string rewardIconAssetPath) : IRewardUI
    {
        public string RewardIconAssetPath { get; } = rewardIconAssetPath ?? throw new ArgumentNullException(nameof(rewardIconAssetPath));
    }
}
