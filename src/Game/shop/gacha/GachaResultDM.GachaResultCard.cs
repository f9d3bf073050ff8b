using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The cards of the draw just made, as the animation and the result screen read them.</summary>
public static partial class GachaResultDM
{
    /// <summary>One drawn card, created once when the draw's answer arrives and then only read.</summary>
    public sealed class GachaResultCard
    {
        /// <summary>The card with its rarity and first-step images looked up now.</summary>
        /// <exception cref="InvalidDataException">The card has no card master row.</exception>
        public GachaResultCard(int cardId, bool isOverflow, bool isNew, bool isSpecial, bool isGuarantee)
        {
            CardId = cardId;
            Rarity = (CardMaster.Get(cardId) ?? throw new InvalidDataException($"m_card has no row with id {cardId}.")).Rarity;
            Image = new CardImage(cardId, CardImageStep.Step1);
            IsNew = isNew;
            IsSpecial = isSpecial;
            IsOverflow = isOverflow;
            IsGuarantee = isGuarantee;
        }

        public int CardId { get; }

        public CardRarity Rarity { get; }

        public CardImage Image { get; }

        /// <summary>The user did not own the card before this draw.</summary>
        public bool IsNew { get; }

        /// <summary>The card is one of the draw's confirmed-rarity slots.</summary>
        public bool IsSpecial { get; }

        /// <summary>The card went to the present box because the card case was full.</summary>
        public bool IsOverflow { get; }

        /// <summary>The card is the guaranteed-rarity card.</summary>
        public bool IsGuarantee { get; }
    }
}
