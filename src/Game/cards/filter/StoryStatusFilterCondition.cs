using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A story's read state that a query keeps.</summary>
public class StoryStatusFilterCondition(StoryStatusFilterCond condition) : EnumFilterCondition<StoryStatusFilterCond>(condition)
{
}
