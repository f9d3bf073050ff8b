using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The live result's data.</summary>
public static partial class LiveResultDM
{
    /// <summary>The love thresholds around one love level: the love that reaches it and the love that reaches the next.</summary>
    public sealed class IdolLovePointTable
    {
        /// <param name="cardId">The card whose idol it is; the thresholds are the same for every idol.</param>
        /// <param name="baseLevel">The love level.</param>
        public IdolLovePointTable(int cardId, int baseLevel)
        {
            _ = cardId;
            CurrentExpTable = IdolLoveLevelMaster.Get(baseLevel)?.Love ?? 0;
            NextExpTable = IdolLoveLevelMaster.Get(baseLevel + 1)?.Love ?? 0;
        }

        /// <summary>The love that reaches the level; 0 when the level has no row.</summary>
        public int CurrentExpTable { get; }

        /// <summary>The love that reaches the next level; 0 at the top level.</summary>
        public int NextExpTable { get; }
    }
}
