using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The main-play tutorial's data side.</summary>
public static class TutorialMainPlayDM
{
    /// <summary>Whether the main-play tutorial is not finished yet, by the user status.</summary>
    public static bool IsTutorial() => !UserDM.IsTutorialMainPlayClear;
}
