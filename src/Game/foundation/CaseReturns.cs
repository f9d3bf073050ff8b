/*
 * Builds the first case of a chain that yields a value, over one to four candidates. The result
 * type is a parameter of the class and the candidate types are parameters of the methods, because
 * C# infers either all type arguments of a call or none: CaseReturns<string>.When(1, "one") names
 * string and still gets int from the 1. Each overload passes its arguments to a new, empty
 * ResultMatcher, and the chain continues on the IResultMatcher it returns.
 */
namespace Mirrane;

/// <summary>Starts typed-switch chains whose cases yield a <typeparamref name="TResult"/>: <c>CaseReturns&lt;string&gt;.When(1, "one").Default("other").Apply(x)</c>.</summary>
public static class CaseReturns<TResult>
{
    /// <summary>
    /// The result is an ordinary argument, so it is worked out before the chain exists, whether or
    /// not this case ever matches. Use a callback overload for a value that is costly or has side
    /// effects.
    /// </summary>
    public static Case<T1>.IResultMatcher<TResult> When<T1>(T1 value1, TResult result) => new Case<T1>.ResultMatcher<TResult>().When(value1, result);

    /// <summary>
    /// With string as TResult, passing () =&gt; "one" selects this overload, since a lambda does
    /// not convert to string.
    /// </summary>
    public static Case<T1>.IResultMatcher<TResult> When<T1>(T1 value1, Func<TResult> callback) => new Case<T1>.ResultMatcher<TResult>().When(value1, callback);

    public static Case<T1>.IResultMatcher<TResult> When<T1>(T1 value1, Func<T1, TResult> callback) => new Case<T1>.ResultMatcher<TResult>().When(value1, callback);

    /// <summary>
    /// The predicate's parameter type must be visible to the compiler, as in When((int x) =&gt; x
    /// &gt; 10, "big"); the result says nothing about T1.
    /// </summary>
    public static Case<T1>.IResultMatcher<TResult> When<T1>(Func<T1, bool> predicate, TResult result) => new Case<T1>.ResultMatcher<TResult>().When(predicate, result);

    public static Case<T1>.IResultMatcher<TResult> When<T1>(Func<T1, bool> predicate, Func<TResult> callback) => new Case<T1>.ResultMatcher<TResult>().When(predicate, callback);

    public static Case<T1>.IResultMatcher<TResult> When<T1>(Func<T1, bool> predicate, Func<T1, TResult> callback) => new Case<T1>.ResultMatcher<TResult>().When(predicate, callback);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(T1 value1, T2 value2, TResult result) => new Case<T1, T2>.ResultMatcher<TResult>().When(value1, value2, result);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(T1 value1, T2 value2, Func<TResult> callback) => new Case<T1, T2>.ResultMatcher<TResult>().When(value1, value2, callback);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(T1 value1, T2 value2, Func<T1, T2, TResult> callback) => new Case<T1, T2>.ResultMatcher<TResult>().When(value1, value2, callback);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(Func<T1, T2, bool> predicate, TResult result) => new Case<T1, T2>.ResultMatcher<TResult>().When(predicate, result);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(Func<T1, T2, bool> predicate, Func<TResult> callback) => new Case<T1, T2>.ResultMatcher<TResult>().When(predicate, callback);

    public static Case<T1, T2>.IResultMatcher<TResult> When<T1, T2>(Func<T1, T2, bool> predicate, Func<T1, T2, TResult> callback) => new Case<T1, T2>.ResultMatcher<TResult>().When(predicate, callback);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(T1 value1, T2 value2, T3 value3, TResult result) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(value1, value2, value3, result);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(T1 value1, T2 value2, T3 value3, Func<TResult> callback) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(value1, value2, value3, callback);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(T1 value1, T2 value2, T3 value3, Func<T1, T2, T3, TResult> callback) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(value1, value2, value3, callback);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(Func<T1, T2, T3, bool> predicate, TResult result) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(predicate, result);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(Func<T1, T2, T3, bool> predicate, Func<TResult> callback) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(predicate, callback);

    public static Case<T1, T2, T3>.IResultMatcher<TResult> When<T1, T2, T3>(Func<T1, T2, T3, bool> predicate, Func<T1, T2, T3, TResult> callback) => new Case<T1, T2, T3>.ResultMatcher<TResult>().When(predicate, callback);

    /// <summary>
    /// The same result object is handed out on each match, so a caller that changes a mutable
    /// result changes it for later applications too.
    /// </summary>
    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4, TResult result) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(value1, value2, value3, value4, result);

    /// <summary>
    /// The callback runs anew on each match, so it can return a fresh object or a current value
    /// each time.
    /// </summary>
    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4, Func<TResult> callback) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(value1, value2, value3, value4, callback);

    /// <summary>
    /// The callback computes from the candidates passed to Apply, which equal value1 to value4 but
    /// need not be the same objects.
    /// </summary>
    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4, Func<T1, T2, T3, T4, TResult> callback) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(value1, value2, value3, value4, callback);

    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(Func<T1, T2, T3, T4, bool> predicate, TResult result) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(predicate, result);

    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(Func<T1, T2, T3, T4, bool> predicate, Func<TResult> callback) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(predicate, callback);

    /// <summary>
    /// Both arguments reach the matcher's null check unwrapped, so a missing predicate or callback
    /// throws here, while the chain is being built, and not at Apply.
    /// </summary>
    public static Case<T1, T2, T3, T4>.IResultMatcher<TResult> When<T1, T2, T3, T4>(Func<T1, T2, T3, T4, bool> predicate, Func<T1, T2, T3, T4, TResult> callback) => new Case<T1, T2, T3, T4>.ResultMatcher<TResult>().When(predicate, callback);
}
