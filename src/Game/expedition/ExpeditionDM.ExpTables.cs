using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A card's experience thresholds of a level and the next; 0 where the level has no row.</summary>
    public sealed class CardLevelUpExpTable
    {
        /// <exception cref="KeyNotFoundException">The card or the user card is missing.</exception>
        public CardLevelUpExpTable(int cardId, int cardUserId, int level)
        {
            CurrentExpTable = CardLevelMaster.Get(cardId, level)?.Exp ?? 0;
            NextExpTable = CardLevelMaster.Get(cardId, level + 1)?.Exp ?? 0;
            var card = CardMaster.Get(cardId) ?? throw new KeyNotFoundException($"The card {cardId} has no row in m_card.");
            var userCard = UserDM.UserCardById.GetValueOrDefault(cardUserId) ?? throw new KeyNotFoundException($"The player holds no card {cardUserId}.");
            IsBeginLvMax = NextExpTable == 0 || CardRarityGradeSettingMaster.Get(card.Rarity, userCard.Grade)?.MaxLevel == level;
        }

        public int CurrentExpTable { get; }

        public int NextExpTable { get; }

        /// <summary>Whether the level is already the highest of the card's grade, or has no level above.</summary>
        public bool IsBeginLvMax { get; }
    }

    /// <summary>The love thresholds of a love level and the next; 0 where the level has no row.</summary>
    public sealed class IdolLovePointTable
    {
        public IdolLovePointTable(int cardId, int level)
        {
            // The card does not change an idol's love steps; the screens name it all the same.
            _ = cardId;
            CurrentExpTable = IdolLoveLevelMaster.Get(level)?.Love ?? 0;
            NextExpTable = IdolLoveLevelMaster.Get(level + 1)?.Love ?? 0;
        }

        public int CurrentExpTable { get; }

        /// <summary>0 at the top love level.</summary>
        public int NextExpTable { get; }
    }

    /// <summary>The user experience thresholds of a level and the next; 0 where the level has no row.</summary>
    public sealed class LevelUpExpTable(int level)
    {
        public int CurrentExpTable { get; } = UserLevelMaster.Get(level)?.LevelExp ?? 0;

        public int NextExpTable { get; } = UserLevelMaster.Get(level + 1)?.LevelExp ?? 0;
    }
}
