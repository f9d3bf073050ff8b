namespace Mirrane;

/// <summary>Whether this is a debug build, for the defaults that differ between builds.</summary>
internal static class BuildConfiguration
{
#if DEBUG
    public static bool IsDebug { get; } = true;
#else
    public static bool IsDebug { get; } = false;
#endif
}
