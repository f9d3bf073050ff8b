namespace Tolvane.DM;

public static partial class RewardEffectDM
{
    /// <summary>A card reward, shown by the card's thumbnail.</summary>
    public sealed class RewardCardThumbnail(ICardThumbnail cardThumbnail) : IRewardUI
    {
        public ICardThumbnail CardThumbnail { get; set; } = cardThumbnail ?? throw new ArgumentNullException(nameof(cardThumbnail));
    }
}
