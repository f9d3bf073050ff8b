using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A shop suit's acquired state that a query keeps.</summary>
public class ShopSuitFilterCondition(ShopSuitFilterCond condition) : EnumFilterCondition<ShopSuitFilterCond>(condition)
{
}
