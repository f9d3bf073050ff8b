using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>The rarity an ultra-rare card pretends to have until the break reveals it.</summary>
    public sealed class CardRarityBreak(CardRarity rarityBefore)
    {
        /// <summary><see cref="CardRarity.Rare"/> or <see cref="CardRarity.SuperRare"/>.</summary>
        public CardRarity RarityBefore { get; } = rarityBefore;
    }
}
