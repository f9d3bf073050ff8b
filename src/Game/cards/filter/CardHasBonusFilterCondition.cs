using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's event-bonus state that a query keeps.</summary>
public class CardHasBonusFilterCondition(CardHasBonusFilterCond condition) : EnumFilterCondition<CardHasBonusFilterCond>(condition)
{
}
