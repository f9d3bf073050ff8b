namespace Tolvane;

/// <summary>The frame rate the game runs at.</summary>
/// <remarks>Main thread only.</remarks>
public static class SystemUtility
{
    /// <summary>60 frames per second, vertical sync off.</summary>
    public static void UseFullRefreshRate() => Use(60);

    /// <summary>30 frames per second, vertical sync off.</summary>
    public static void UseHalfRefreshRate() => Use(30);

    private static void Use(int frameRate)
    {
        Engine.QualitySettings.VSyncCount = 0;
        Engine.Application.TargetFrameRate = frameRate;
    }
}
