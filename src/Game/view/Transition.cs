namespace Tolvane.View;

/// <summary>The scene framework's way back to the title.</summary>
/// <remarks>Until the scene framework exists the request is only reported; a test or host may watch for it.</remarks>
public static class Transition
{
    /// <summary>Raised on the main thread with the immediately flag when a return to the title is asked for.</summary>
    public static event Action<bool>? BackToTitleRequested;

    /// <summary>Stops all runners and goes back to the title, at once or through the scene transition.</summary>
    public static void BackToTitle(bool immediately)
    {
        Mirrane.Logger.Get(nameof(Transition)).Warn($"Back to the title (immediately: {immediately}).");
        BackToTitleRequested?.Invoke(immediately);
    }
}
