using Engine;

namespace Tolvane.View.Common.Menu;

/// <summary>The scenes' way to the global menu; every operation is a no-op, or false, while no menu exists.</summary>
/// <remarks>Main thread only. The global-menu canvas sets <see cref="Target"/> when it creates the menu and clears it when it ends.</remarks>
public static class GlobalMenuHandler
{
    private static readonly LoopValue<GlobalMenu?> Held = new(LoopScope.Application, null);

    /// <summary>The live menu, or null.</summary>
    public static GlobalMenu? Target
    {
        get => Held.Value;
        set => Held.Value = value;
    }

    /// <summary>Whether the menu is shown; false without a menu.</summary>
    public static bool IsActive() => Target?.IsActive ?? false;

    /// <summary>Whether the menu's panel is open by default; false without a menu.</summary>
    public static bool IsDefaultOpen() => Target?.IsDefaultOpen ?? false;

    /// <summary>Shows or hides the menu, then sets whether its panel is open by default.</summary>
    public static void UpdateActiveSetting(bool isActive, bool isDefaultOpen)
    {
        if (Target is { } menu)
        {
            menu.IsActive = isActive;
            menu.IsDefaultOpen = isDefaultOpen;
        }
    }

    /// <summary>Refreshes the menu's buttons and badges.</summary>
    public static void UpdateButtonUI() => Target?.UpdateButtonUI();

    /// <summary>Offers the back key to the menu; whether it was used.</summary>
    public static bool NotifyOnEscapeEvent() => Target?.OnEscapeEvent() ?? false;
}
