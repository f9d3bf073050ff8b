namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>The data of one reward popup; a part left unset (a missing text, an effect the popup does not play) is null.</summary>
    public interface IRewardEffect
    {
        string? Message { get; }

        string? MainEffectAssetPath { get; }

        string? UIEffectAssetPath { get; }

        string? AuraEffectAssetPath { get; }

        IRewardUI? RewardUI { get; }
    }
}
