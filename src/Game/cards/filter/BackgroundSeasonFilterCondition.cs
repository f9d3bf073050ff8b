using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's season that a query keeps.</summary>
public class BackgroundSeasonFilterCondition(BackgroundSeasonFilterCond condition) : EnumFilterCondition<BackgroundSeasonFilterCond>(condition)
{
}
