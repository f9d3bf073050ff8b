using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The main-play tutorial's progress.</summary>
public static class TutorialMainPlayDM
{
    /// <summary>True while the user has not cleared the main-play tutorial.</summary>
    public static bool IsTutorial() => !UserDM.IsTutorialMainPlayClear;
}
