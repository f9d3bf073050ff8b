namespace Wendrel;

/// <summary>Random numbers for the interface, from the process-wide generator.</summary>
public static class UIRandom
{
    /// <summary>An integer at least <paramref name="min"/> and below <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Random.Shared.Next(min, max);

    public static int Range(int max) => Range(0, max);
}
