/*
 * Passes Item1, Item2 and so on, in tuple order, as separate arguments to a delegate, so a tuple
 * can feed a lambda with named parameters. The tuple's length picks the overload; for each length
 * an Action form returns nothing and a Func form returns the callback's result. The callback runs
 * once, synchronously, and its exceptions reach the caller. The methods keep no state. Tuples
 * longer than seven items go through the TRest overloads.
 */
namespace Mirrane.Extensions;

/// <summary>Spreads the items of a tuple over the parameters of a callback.</summary>
public static class TupleExtensions
{
    public static void Unpack<T1>(this ValueTuple<T1> self, Action<T1> action) => action(self.Item1);

    /// <summary>
    /// A lambda that yields a value binds here rather than to the Action form, because C# prefers
    /// the delegate with a return type; (2, 3).Unpack((a, b) =&gt; a * b) gives 6 through the
    /// two-item version.
    /// </summary>
    public static TResult Unpack<T1, TResult>(this ValueTuple<T1> self, Func<T1, TResult> func) => func(self.Item1);

    public static void Unpack<T1, T2>(this ValueTuple<T1, T2> self, Action<T1, T2> action) => action(self.Item1, self.Item2);

    public static TResult Unpack<T1, T2, TResult>(this ValueTuple<T1, T2> self, Func<T1, T2, TResult> func) => func(self.Item1, self.Item2);

    public static void Unpack<T1, T2, T3>(this ValueTuple<T1, T2, T3> self, Action<T1, T2, T3> action) => action(self.Item1, self.Item2, self.Item3);

    public static TResult Unpack<T1, T2, T3, TResult>(this ValueTuple<T1, T2, T3> self, Func<T1, T2, T3, TResult> func) => func(self.Item1, self.Item2, self.Item3);

    public static void Unpack<T1, T2, T3, T4>(this ValueTuple<T1, T2, T3, T4> self, Action<T1, T2, T3, T4> action) => action(self.Item1, self.Item2, self.Item3, self.Item4);

    public static TResult Unpack<T1, T2, T3, T4, TResult>(this ValueTuple<T1, T2, T3, T4> self, Func<T1, T2, T3, T4, TResult> func) => func(self.Item1, self.Item2, self.Item3, self.Item4);

    public static void Unpack<T1, T2, T3, T4, T5>(this ValueTuple<T1, T2, T3, T4, T5> self, Action<T1, T2, T3, T4, T5> action) => action(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5);

    public static TResult Unpack<T1, T2, T3, T4, T5, TResult>(this ValueTuple<T1, T2, T3, T4, T5> self, Func<T1, T2, T3, T4, T5, TResult> func) => func(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5);

    public static void Unpack<T1, T2, T3, T4, T5, T6>(this ValueTuple<T1, T2, T3, T4, T5, T6> self, Action<T1, T2, T3, T4, T5, T6> action) => action(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6);

    public static TResult Unpack<T1, T2, T3, T4, T5, T6, TResult>(this ValueTuple<T1, T2, T3, T4, T5, T6> self, Func<T1, T2, T3, T4, T5, T6, TResult> func) => func(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6);

    public static void Unpack<T1, T2, T3, T4, T5, T6, T7>(this ValueTuple<T1, T2, T3, T4, T5, T6, T7> self, Action<T1, T2, T3, T4, T5, T6, T7> action) => action(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6, self.Item7);

    public static TResult Unpack<T1, T2, T3, T4, T5, T6, T7, TResult>(this ValueTuple<T1, T2, T3, T4, T5, T6, T7> self, Func<T1, T2, T3, T4, T5, T6, T7, TResult> func) => func(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6, self.Item7);

    /// <summary>
    /// C# stores items from the eighth on in a nested tuple, and Rest is handed over whole, not
    /// spread. For (1, 2, 3, 4, 5, 6, 7, 8) the callback's last argument is a ValueTuple&lt;int&gt;
    /// whose Item1 is 8.
    /// </summary>
    public static void Unpack<T1, T2, T3, T4, T5, T6, T7, TRest>(this ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest> self, Action<T1, T2, T3, T4, T5, T6, T7, TRest> action) where TRest : struct => action(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6, self.Item7, self.Rest);

    /// <summary>
    /// As in the Action form, the last argument is the nested tuple; the callback can call Unpack
    /// on it to reach the remaining items.
    /// </summary>
    public static TResult Unpack<T1, T2, T3, T4, T5, T6, T7, TRest, TResult>(this ValueTuple<T1, T2, T3, T4, T5, T6, T7, TRest> self, Func<T1, T2, T3, T4, T5, T6, T7, TRest, TResult> func) where TRest : struct => func(self.Item1, self.Item2, self.Item3, self.Item4, self.Item5, self.Item6, self.Item7, self.Rest);
}
