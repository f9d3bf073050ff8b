namespace Tolvane.DM;

/// <summary>The scene framework's data side.</summary>
public static class SceneDM
{
    /// <summary>Called when a fade-out leaves a scene.</summary>
    /// <remarks>The scene's dictionary texts are dropped here once the client state carries them; it carries none yet.</remarks>
    public static void OnFinishSceneOutTransition()
    {
    }
}
