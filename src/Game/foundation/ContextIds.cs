namespace Mirrane;

/// <summary>Serial ids of operation requests.</summary>
/// <remarks>Stands in for the operation-request base's counter until the cache request derives from it.</remarks>
internal static class ContextIds
{
    private static long _last;

    public static long Next() => Interlocked.Increment(ref _last);
}
