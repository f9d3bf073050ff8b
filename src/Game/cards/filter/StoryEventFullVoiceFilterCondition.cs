using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A story voicing that a query keeps.</summary>
public class StoryEventFullVoiceFilterCondition(StoryEventFullVoiceFilterCond condition) : EnumFilterCondition<StoryEventFullVoiceFilterCond>(condition)
{
}
