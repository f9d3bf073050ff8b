namespace Tolvane;

/// <summary>Calls an optional callback without testing it first.</summary>
public static class ActionExtends
{
    /// <returns>True when the action was set and called.</returns>
    public static bool NullSafeInvoke(this Action? action)
    {
        action?.Invoke();
        return action is not null;
    }

    public static bool NullSafeInvoke<T1>(this Action<T1>? action, T1 arg1)
    {
        action?.Invoke(arg1);
        return action is not null;
    }

    public static bool NullSafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2)
    {
        action?.Invoke(arg1, arg2);
        return action is not null;
    }

    public static bool NullSafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3)
    {
        action?.Invoke(arg1, arg2, arg3);
        return action is not null;
    }
}
