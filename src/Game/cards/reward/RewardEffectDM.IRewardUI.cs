namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>The picture of an obtained reward: an icon, a card thumbnail, a profile sticker or a bromide.</summary>
    public interface IRewardUI
    {
    }
}
