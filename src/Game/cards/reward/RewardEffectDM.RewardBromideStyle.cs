namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A bromide of a card; the reward dialog leaves the effect's own picture for it.</summary>
    public sealed class RewardBromideStyle(ICardThumbnail cardThumbnail) : IRewardUI
    {
        public ICardThumbnail CardThumbnail { get; set; } = cardThumbnail ?? throw new ArgumentNullException(nameof(cardThumbnail));
    }
}
