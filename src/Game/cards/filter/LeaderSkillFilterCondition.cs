using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A leader skill that a query keeps.</summary>
public class LeaderSkillFilterCondition(LeaderSkillFilterCond condition) : EnumFilterCondition<LeaderSkillFilterCond>(condition)
{
}
