namespace Tolvane.View;

/// <summary>An entry point whose scene shows animated idols, told when its scene or sub-scene is left.</summary>
public interface ILive2DEntryPoint
{
    /// <param name="isLeaveScene">True when the whole scene is left, false for a sub-scene.</param>
    void OnLeaveSceneOrSubScene(bool isLeaveScene);

    /// <summary>Whether a guide step must wait (the screen locked) before it points at anything, while the idols are not ready.</summary>
    bool IsTutorialGuideWait { get; }
}
