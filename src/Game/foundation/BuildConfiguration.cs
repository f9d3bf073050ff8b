namespace Mirrane;

/// <summary>Whether this is a debug build, for the defaults that differ between builds.</summary>
internal static class BuildConfiguration
{
#if DEBUG
    public const bool IsDebug = true;
#else
    public const bool IsDebug = false;
#endif
}
