/*
 * Lets callers run a delegate of up to three arguments that may be null; the overloads taking a
 * fallback function all end in one private helper when the delegate is absent.
 */
namespace Tolvane;

/// <summary>Calls an optional function, with a fallback value or fallback function when it is absent.</summary>
public static class FuncExtends
{
    /// <summary>
    /// The caller evaluates the fallback value even when the function is set; a null that the
    /// function itself returns is passed on, not replaced.
    /// </summary>
    public static TResult NullSafeInvoke<TResult>(this Func<TResult>? func, TResult dflt) => func is null ? dflt : func();

    /// <summary>
    /// The fallback runs only when the function is null, so costly defaults belong here.
    /// </summary>
    public static TResult? NullSafeInvoke<TResult>(this Func<TResult>? func, Func<TResult>? dflt) => func is null ? Fallback(dflt) : func();

    public static TResult NullSafeInvoke<T1, TResult>(this Func<T1, TResult>? func, T1 arg1, TResult dflt) => func is null ? dflt : func(arg1);

    public static TResult? NullSafeInvoke<T1, TResult>(this Func<T1, TResult>? func, T1 arg1, Func<TResult>? dflt) =>
        func is null ? Fallback(dflt) : func(arg1);

    public static TResult NullSafeInvoke<T1, T2, TResult>(this Func<T1, T2, TResult>? func, T1 arg1, T2 arg2, TResult dflt) =>
        func is null ? dflt : func(arg1, arg2);

    public static TResult? NullSafeInvoke<T1, T2, TResult>(this Func<T1, T2, TResult>? func, T1 arg1, T2 arg2, Func<TResult>? dflt) =>
        func is null ? Fallback(dflt) : func(arg1, arg2);

    public static TResult NullSafeInvoke<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? func, T1 arg1, T2 arg2, T3 arg3, TResult dflt) =>
        func is null ? dflt : func(arg1, arg2, arg3);

    public static TResult? NullSafeInvoke<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? func, T1 arg1, T2 arg2, T3 arg3, Func<TResult>? dflt) =>
        func is null ? Fallback(dflt) : func(arg1, arg2, arg3);

    /// <summary>
    /// With both functions absent, an int result is 0, not null, because TResult is unconstrained.
    /// </summary>
    private static TResult? Fallback<TResult>(Func<TResult>? dflt) => dflt is null ? default : dflt();
}
