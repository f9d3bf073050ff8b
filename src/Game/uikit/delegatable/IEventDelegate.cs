using System.Reflection;

namespace Sulvex.Delegatable;

/// <summary>A typed event adapter from which a <see cref="DelegatableList"/> makes a binding.</summary>
public interface IEventDelegate
{
    /// <summary>The callback's target when that is a scene object or component, else none.</summary>
    object? Target { get; }

    MethodInfo Method { get; }

    /// <summary>Calls the callback with the first argument when it fits; returns whether it did.</summary>
    bool Invoke(object?[]? args);
}
