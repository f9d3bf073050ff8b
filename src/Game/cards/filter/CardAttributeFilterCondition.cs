using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card attribute that a query keeps.</summary>
public class CardAttributeFilterCondition(CardAttributeFilterCond condition) : EnumFilterCondition<CardAttributeFilterCond>(condition)
{
}
