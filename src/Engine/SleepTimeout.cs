namespace Engine;

/// <summary>Special values of <see cref="Screen.SleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The screen never sleeps while the app runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The system's own idle time-out applies.</summary>
    public const int SystemSetting = -2;
}
