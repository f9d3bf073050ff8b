using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card kind that a query keeps.</summary>
public class CardFilterCondition(CardFilterCond condition) : EnumFilterCondition<CardFilterCond>(condition)
{
}
