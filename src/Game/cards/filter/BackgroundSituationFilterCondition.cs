using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's place that a query keeps.</summary>
public class BackgroundSituationFilterCondition(BackgroundSituationFilterCond condition) : EnumFilterCondition<BackgroundSituationFilterCond>(condition)
{
}
