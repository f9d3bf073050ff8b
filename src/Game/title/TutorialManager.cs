using Tolvane.DM.Dbapi;

namespace Tolvane.View.Tutorial;

/// <summary>The first-visit guide dialogs of sub-scenes.</summary>
/// <remarks>No guide dialogs are authored yet: nothing opens and the callers are called back at once.</remarks>
public static class TutorialManager
{
    /// <summary>Whether a guide dialog is open.</summary>
    public static bool IsOpenTutorialDialog => false;

    /// <summary>Whether the user's tutorial has reached its live: the live scene then plays the tutorial's player.</summary>
    public static bool InLiveTutorial => Wendrel.State.Inst?.UserModel.UserStatus?.TutorialStep == TutorialStep.LiveTutorial;

    /// <summary>Opens the sub-scene's guide dialogs behind the open dialogs and calls <paramref name="onClosed"/> once they are closed.</summary>
    public static void StackorOpenSceneTutorialDialog(string subSceneName, GuideScene sceneTutorial, Action? onClosed) => onClosed.NullSafeInvoke();
}
