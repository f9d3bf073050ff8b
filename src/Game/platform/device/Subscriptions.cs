/*
 * Updates a delegate field atomically by building the new chain from a snapshot and storing it
 * only while the field still holds that snapshot.
 */
namespace Mirrane;

/// <summary>Adds and removes event subscribers with a compare-and-swap loop, so any thread may subscribe without a lock.</summary>
internal static class Subscriptions
{
    public static void Add<T>(ref T? field, T? handler)
        where T : Delegate => Swap(ref field, handler, static (current, changed) => (T?)Delegate.Combine(current, changed));

    public static void Remove<T>(ref T? field, T? handler)
        where T : Delegate => Swap(ref field, handler, static (current, changed) => (T?)Delegate.Remove(current, changed));

    private static void Swap<T>(ref T? field, T? handler, Func<T?, T?, T?> change)
        where T : Delegate
    {
        var current = Volatile.Read(ref field);
        while (true)
        {
            var seen = Interlocked.CompareExchange(ref field, change(current, handler), current);
            if (ReferenceEquals(seen, current))
            {
                return;
            }

            // Another thread got in first: if the field went from A to A+B, adding C is redone on
            // A+B, so neither handler is lost.
            current = seen;
        }
    }
}
