using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story a background comes from that a query keeps.</summary>
public class BackgroundGetStoryTypeFilterCondition(BackgroundGetStoryTypeFilterCond condition) : EnumFilterCondition<BackgroundGetStoryTypeFilterCond>(condition)
{
}
