using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's acquired state that a query keeps.</summary>
public class CardAcquiredFilterCondition(CardAcquiredFilterCond condition) : EnumFilterCondition<CardAcquiredFilterCond>(condition)
{
}
