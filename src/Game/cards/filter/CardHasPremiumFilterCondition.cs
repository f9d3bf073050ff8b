using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's premium board state that a query keeps.</summary>
public class CardHasPremiumFilterCondition(CardHasPremiumFilterCond condition) : EnumFilterCondition<CardHasPremiumFilterCond>(condition)
{
}
