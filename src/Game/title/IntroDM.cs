namespace Tolvane.DM;

/// <summary>The start-up's data side.</summary>
public static class IntroDM
{
    /// <summary>A soft restart: everything of the current login is dropped, so the next login starts clean.</summary>
    /// <remarks>Main thread only.</remarks>
    public static void Restart() => Wendrel.StaticCleaner.Clean();
}
