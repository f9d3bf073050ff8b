using Engine;

namespace Tolvane.View.Tutorial;

/// <summary>The mission guides of the main tutorial.</summary>
/// <remarks>Main thread only. No guides are authored yet, so none ever plays and scene changes go through unchanged.</remarks>
public sealed class MainTutorialManager
{
    private static readonly LoopLocal<MainTutorialManager> Held = new(LoopScope.Application, static () => new());

    private MainTutorialManager()
    {
    }

    public static MainTutorialManager Instance => Held.Value;

    /// <summary>Whether a mission guide plays.</summary>
    public bool IsPlaying => false;

    /// <summary>Whether the playing guide waits for a dialog.</summary>
    public bool IsDialogWaiting => false;

    /// <summary>How many holders keep the tutorial suspended (system dialogs, one each while open).</summary>
    public int SuspendCount { get; private set; }

    /// <summary>Holds the tutorial while something lies above it; pair with <see cref="ResumeTutorial"/>.</summary>
    public void SuspendTutorial() => SuspendCount++;

    /// <summary>Lets go of one hold; more resumes than suspends change nothing.</summary>
    public void ResumeTutorial() => SuspendCount = Math.Max(0, SuspendCount - 1);

    /// <summary>Presses the guide's focus button through its barrier; false when no guide shows one.</summary>
    public bool ClickFocusButton() => false;

    /// <summary>Runs the scene change, unless a tutorial step sends the player to its own scene.</summary>
    public void TutorialSceneTransitionCheck(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action();
    }

    /// <summary>Starts the mission guides of the sub-scene.</summary>
    public void StartMissionGuide(SubSceneInfo subScene, Transform root)
    {
    }
}
