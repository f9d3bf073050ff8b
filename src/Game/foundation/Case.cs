namespace Mirrane;

/// <summary>What the typed switch's chains of every candidate count share.</summary>
internal static class Case
{
    /// <exception cref="ArgumentNullException">The predicate is missing, or else the callback.</exception>
    public static void ValidateWhenArguments(object? predicate, object? callback)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        ArgumentNullException.ThrowIfNull(callback);
    }

    /// <summary>A new list of the cases followed by one more; the old list is never changed, as matchers share it.</summary>
    public static List<TPair> Append<TPair>(List<TPair> pairs, TPair pair) => [.. pairs, pair];

    /// <summary>The value test of one position: nulls first, then the same object, then the candidate's own equality test.</summary>
    public static bool Matches<T>(T candidate, T value)
    {
        if (candidate is null)
        {
            return value is null;
        }

        if (value is null)
        {
            return false;
        }

        if (!typeof(T).IsValueType && ReferenceEquals(candidate, value))
        {
            return true;
        }

        return EqualityComparer<T>.Default.Equals(candidate, value);
    }

    /// <summary>One case: a predicate over the candidates and what runs when it holds.</summary>
    internal class PairBase<TPredicate, TCallback>
    {
        public PairBase(TPredicate predicate, TCallback callback)
        {
            Predicate = predicate;
            Callback = callback;
        }

        public TPredicate Predicate { get; }

        public TCallback Callback { get; }
    }
}
