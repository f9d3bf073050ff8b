namespace Tolvane.DM;

// The level steps of the expedition result are those of the live result: one table of thresholds for both screens.
public static partial class ExpeditionDM
{
    /// <summary>A card's experience thresholds of a level and the next; 0 where the level has no row.</summary>
    public sealed class CardLevelUpExpTable
    {
        /// <exception cref="KeyNotFoundException">The card or the user card is missing.</exception>
        public CardLevelUpExpTable(int cardId, int cardUserId, int level)
        {
            var table = new LiveResultDM.CardLevelUpExpTable(cardId, cardUserId, level);
            (CurrentExpTable, NextExpTable, IsBeginLvMax) = (table.CurrentExpTable, table.NextExpTable, table.IsBeginLvMax);
        }

        public int CurrentExpTable { get; }

        public int NextExpTable { get; }

        /// <summary>Whether the level is already the highest of the card's grade, or has no level above.</summary>
        public bool IsBeginLvMax { get; }
    }

    /// <summary>The love thresholds of a love level and the next; 0 where the level has no row.</summary>
    public sealed class IdolLovePointTable
    {
        /// <param name="cardId">The card whose idol it is; the thresholds are the same for every idol.</param>
        /// <param name="level">The love level.</param>
        public IdolLovePointTable(int cardId, int level)
        {
            var table = new LiveResultDM.IdolLovePointTable(cardId, level);
            (CurrentExpTable, NextExpTable) = (table.CurrentExpTable, table.NextExpTable);
        }

        public int CurrentExpTable { get; }

        /// <summary>0 at the top love level.</summary>
        public int NextExpTable { get; }
    }

    /// <summary>The user experience thresholds of a level and the next; 0 where the level has no row.</summary>
    public sealed class LevelUpExpTable
    {
        public LevelUpExpTable(int level)
        {
            var table = new LiveResultDM.LevelUpExpTable(level);
            (CurrentExpTable, NextExpTable) = (table.CurrentExpTable, table.NextExpTable);
        }

        public int CurrentExpTable { get; }

        public int NextExpTable { get; }
    }
}
