namespace Tolvane.View;

/// <summary>An entry point whose scene shows animated idols, told when its scene or sub-scene is left.</summary>
public interface ILive2DEntryPoint
{
    /// <param name="isLeaveScene">True when the whole scene is left, false for a sub-scene.</param>
    void OnLeaveSceneOrSubScene(bool isLeaveScene);

    /// <summary>Whether the scene's idols render.</summary>
    bool IsLive2DActive { get; }

    /// <summary>Shows or hides the scene's idols, as a dialog that shows an idol of its own asks.</summary>
    void SetLive2DActive(bool active);

    /// <summary>Starts the scene's idols' motion afresh.</summary>
    void ResetLive2DMotion();

    /// <summary>Puts the scene's idols back where they stand.</summary>
    void ResetLive2DPosition();

    /// <summary>Whether a guide step must wait (the screen locked) before it points at anything, while the idols are not ready.</summary>
    bool IsTutorialGuideWait { get; }
}
