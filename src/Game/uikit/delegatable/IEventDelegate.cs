using System.Reflection;

namespace Sulvex.Delegatable;

/// <summary>A typed callback behind an adapter, from which a call binding is made.</summary>
public interface IEventDelegate
{
    /// <summary>The scene object or component that the callback calls, or none for a closure, a plain object or a static method.</summary>
    object? Target { get; }

    /// <summary>The callback's method.</summary>
    MethodInfo Method { get; }

    /// <summary>Calls the callback when the first values have the adapter's types; returns whether it did.</summary>
    bool Invoke(object?[]? args);

    /// <summary>Whether the other adapter is of this class (or one derived from it) and wraps an equal callback.</summary>
    bool Equals(IEventDelegate? other);
}
