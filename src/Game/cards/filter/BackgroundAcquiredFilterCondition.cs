using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's acquired state that a query keeps.</summary>
public class BackgroundAcquiredFilterCondition(BackgroundAcquiredFilterCond condition) : EnumFilterCondition<BackgroundAcquiredFilterCond>(condition)
{
}
