using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The experience thresholds around one level of a card, and whether the card already stood at its top.</summary>
    public sealed class CardLevelUpExpTable
    {
        /// <exception cref="KeyNotFoundException">The user card or its card row is missing.</exception>
        public CardLevelUpExpTable(int cardId, int cardUserId, int level)
        {
            CurrentExpTable = CardLevelMaster.Get(cardId, level)?.Exp ?? 0;
            NextExpTable = CardLevelMaster.Get(cardId, level + 1)?.Exp ?? 0;
            var card = CardStatusDM.Card(cardId);
            var grade = CardStatusDM.Held(UserDM.UserCardById, cardUserId).Grade;
            IsBeginLvMax = NextExpTable == 0 || CardRarityGradeSettingMaster.Get(card.Rarity, grade)?.MaxLevel == level;
        }

        public int CurrentExpTable { get; }

        /// <summary>The experience that reaches the next level; 0 at the last level row.</summary>
        public int NextExpTable { get; }

        public bool IsBeginLvMax { get; }
    }
}
