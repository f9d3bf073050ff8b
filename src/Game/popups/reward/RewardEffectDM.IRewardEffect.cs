/*
 * Lets a reward popup be read without knowing its concrete type; only the reward picture may be
 * null.
 */
namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>The data of one reward popup.</summary>
    public interface IRewardEffect
    {
        string Message { get; }

        string MainEffectAssetPath { get; }

        string UIEffectAssetPath { get; }

        string AuraEffectAssetPath { get; }

        IRewardUI? RewardUI { get; }
    }
}
