using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The countdown event's music select: its backstage stories and announcement movies.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class LiveCountdownSelectDM
{
    /// <inheritdoc cref="EventDM.GetBackstageStoryConditionState"/>
    public static StoryEventBackstageConditionState GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Row? condition) =>
        EventDM.GetBackstageStoryConditionState(condition);
}
