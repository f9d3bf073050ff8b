using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sub skill that a query keeps.</summary>
public class SubSkillFilterCondition(SubSkillFilterCond condition) : EnumFilterCondition<SubSkillFilterCond>(condition)
{
}
