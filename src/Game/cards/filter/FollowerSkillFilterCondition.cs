using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A follower skill that a query keeps.</summary>
public class FollowerSkillFilterCondition(FollowerSkillFilterCond condition) : EnumFilterCondition<FollowerSkillFilterCond>(condition)
{
}
