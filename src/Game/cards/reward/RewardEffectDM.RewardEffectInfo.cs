namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>One reward dialog's request: the message, the reward picture and the three effects, each skipped when its path is empty.</summary>
    public sealed class RewardEffectInfo(string message, IRewardUI? rewardUI) : IRewardEffect
    {
        public const string DefaultMainEffectAssetPath = "Effects/Notice/Prefabs/05120100";
        public const string DefaultUIEffectAssetPath = "Effects/Notice/Prefabs/05110300";
        public const string DefaultAuraEffectAssetPath = "Effects/Notice/Prefabs/05110301";

        public string Message { get; set; } = message ?? throw new ArgumentNullException(nameof(message));

        public IRewardUI? RewardUI { get; set; } = rewardUI;

        /// <summary>The effect played behind everything in the foremost canvas, with the "white" trigger.</summary>
        public string MainEffectAssetPath { get; set; } = DefaultMainEffectAssetPath;

        /// <summary>The effect that frames the reward picture inside the dialog.</summary>
        public string UIEffectAssetPath { get; set; } = DefaultUIEffectAssetPath;

        /// <summary>The glow played in the foremost canvas above the main effect.</summary>
        public string AuraEffectAssetPath { get; set; } = DefaultAuraEffectAssetPath;
    }
}
