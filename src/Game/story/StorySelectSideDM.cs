using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The side-story menu's services.</summary>
public static class StorySelectSideDM
{
    /// <summary>Whether the story-status feature is switched on.</summary>
    public static bool IsOpenStoryStatus => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.StoryStatus);
}
