namespace Engine.Desktop;

/// <summary>Where the desktop host's frames get their pace and length, and its time stamps their time.</summary>
/// <remarks>Main thread only.</remarks>
internal interface IHostClock
{
    /// <summary>Seconds on this clock: the time the pointers are stamped with and the memory watch reads.</summary>
    double Now { get; }

    /// <summary>Paces the coming frames at <paramref name="frameRate"/> a second, held to the display's blanking when <paramref name="vSync"/>.</summary>
    void Pace(int frameRate, bool vSync);

    /// <summary>Forgets the pace applied, for when another screen set the window's rate, so the next pace applies again.</summary>
    void ForgetPace();

    /// <summary>Starts a frame that runs and answers its length in seconds.</summary>
    double BeginFrame();
}
