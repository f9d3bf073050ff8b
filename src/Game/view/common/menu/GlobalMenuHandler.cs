namespace Tolvane.View.Common.Menu;

/// <summary>The scenes' way to the global menu.</summary>
/// <remarks>No global menu exists yet, so every operation is the no-op of a handler without a target.</remarks>
public static class GlobalMenuHandler
{
    /// <summary>Whether the menu is shown; false without a menu.</summary>
    public static bool IsActive => false;

    /// <summary>Shows or hides the menu and whether it opens by default.</summary>
    public static void UpdateActiveSetting(bool isActive, bool isDefaultOpen)
    {
    }

    /// <summary>Gives the back key to the open menu; false when the menu does not take it.</summary>
    public static bool NotifyOnEscapeEvent() => false;
}
