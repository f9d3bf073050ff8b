/*
 * Builds the first case of an action chain over one to four candidates. Each overload makes an
 * empty ActionMatcher of the Case type with as many type parameters and passes its arguments
 * straight to that matcher's When, so no state is held here and two calls start independent
 * chains. The caller goes on from the returned IMatcher, adding cases or a default, and ends with
 * Apply.
 */
namespace Mirrane;

/// <summary>Starts typed-switch chains whose cases run callbacks: <c>CaseAction.When(1, OnOne).When(2, OnTwo).Default(OnOther).Apply(x)</c>.</summary>
public static class CaseAction
{
    /// <summary>
    /// T1 follows the type of value1: 1 starts a chain over int and 1L one over long, and later
    /// cases and Apply take that same type.
    /// </summary>
    public static Case<T1>.IMatcher When<T1>(T1 value1, Action callback) => new Case<T1>.ActionMatcher().When(value1, callback);

    public static Case<T1>.IMatcher When<T1>(T1 value1, Action<T1> callback) => new Case<T1>.ActionMatcher().When(value1, callback);

    /// <summary>
    /// A lambda without parameter types gives the compiler no T1 here, so write (int x) =&gt; x
    /// &gt; 10 or name the type argument, as in When&lt;int&gt;(x =&gt; x &gt; 10, callback).
    /// </summary>
    public static Case<T1>.IMatcher When<T1>(Func<T1, bool> predicate, Action callback) => new Case<T1>.ActionMatcher().When(predicate, callback);

    public static Case<T1>.IMatcher When<T1>(Func<T1, bool> predicate, Action<T1> callback) => new Case<T1>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2>.IMatcher When<T1, T2>(T1 value1, T2 value2, Action callback) => new Case<T1, T2>.ActionMatcher().When(value1, value2, callback);

    public static Case<T1, T2>.IMatcher When<T1, T2>(T1 value1, T2 value2, Action<T1, T2> callback) => new Case<T1, T2>.ActionMatcher().When(value1, value2, callback);

    public static Case<T1, T2>.IMatcher When<T1, T2>(Func<T1, T2, bool> predicate, Action callback) => new Case<T1, T2>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2>.IMatcher When<T1, T2>(Func<T1, T2, bool> predicate, Action<T1, T2> callback) => new Case<T1, T2>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2, T3>.IMatcher When<T1, T2, T3>(T1 value1, T2 value2, T3 value3, Action callback) => new Case<T1, T2, T3>.ActionMatcher().When(value1, value2, value3, callback);

    public static Case<T1, T2, T3>.IMatcher When<T1, T2, T3>(T1 value1, T2 value2, T3 value3, Action<T1, T2, T3> callback) => new Case<T1, T2, T3>.ActionMatcher().When(value1, value2, value3, callback);

    public static Case<T1, T2, T3>.IMatcher When<T1, T2, T3>(Func<T1, T2, T3, bool> predicate, Action callback) => new Case<T1, T2, T3>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2, T3>.IMatcher When<T1, T2, T3>(Func<T1, T2, T3, bool> predicate, Action<T1, T2, T3> callback) => new Case<T1, T2, T3>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2, T3, T4>.IMatcher When<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4, Action callback) => new Case<T1, T2, T3, T4>.ActionMatcher().When(value1, value2, value3, value4, callback);

    /// <summary>
    /// The callback receives the candidates given to Apply, not value1 to value4; the two may be
    /// equal and still be different objects.
    /// </summary>
    public static Case<T1, T2, T3, T4>.IMatcher When<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4, Action<T1, T2, T3, T4> callback) => new Case<T1, T2, T3, T4>.ActionMatcher().When(value1, value2, value3, value4, callback);

    public static Case<T1, T2, T3, T4>.IMatcher When<T1, T2, T3, T4>(Func<T1, T2, T3, T4, bool> predicate, Action callback) => new Case<T1, T2, T3, T4>.ActionMatcher().When(predicate, callback);

    public static Case<T1, T2, T3, T4>.IMatcher When<T1, T2, T3, T4>(Func<T1, T2, T3, T4, bool> predicate, Action<T1, T2, T3, T4> callback) => new Case<T1, T2, T3, T4>.ActionMatcher().When(predicate, callback);
}
