using Engine;

namespace Tolvane.View;

/// <summary>The main-play tutorial's guide steps as the shared screens drive them: started per sub-scene, held by system messages, advanced by the back key.</summary>
public interface IMainTutorialGuide
{
    /// <summary>Whether a sub-scene's guide steps are being played.</summary>
    bool IsPlaying { get; }

    /// <summary>Whether the current step waits for other dialogs to close.</summary>
    bool IsDialogWaiting { get; }

    /// <summary>Begins the guide steps of a freshly loaded sub-scene; <paramref name="rootObject"/> is its entry point's transform.</summary>
    void StartMissionGuide(SubSceneInfo subScene, Transform rootObject);

    /// <summary>Presses the focused button for the player (the back key); false while a step is still being prepared or without a barrier.</summary>
    bool ClickFocusButton();

    /// <summary>Holds the guide while a system message is open; pair with <see cref="ResumeTutorial"/>.</summary>
    void SuspendTutorial();

    /// <summary>Lets go of one hold; the last shows the interrupted step again.</summary>
    void ResumeTutorial();

    /// <summary>Sends the player to the scene where the tutorial's progress continues, else runs <paramref name="sceneTransitionAction"/>.</summary>
    void TutorialSceneTransitionCheck(Action? sceneTransitionAction);
}
