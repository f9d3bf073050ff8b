using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's content-board progress that a query keeps.</summary>
public class CardContentBoardProgressFilterCondition(CardContentBoardProgressFilterCond condition) : EnumFilterCondition<CardContentBoardProgressFilterCond>(condition)
{
}
