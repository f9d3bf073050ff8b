using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A song attribute that a query keeps.</summary>
public class LiveAttributeFilterCondition(LiveAttribute condition) : EnumFilterCondition<LiveAttribute>(condition)
{
}
