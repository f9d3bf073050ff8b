using System.Reflection;
using Engine;

namespace Sulvex.Delegatable;

/// <summary>What the one-, two- and three-argument adapters share: the wrapped callback's identity and the type check of its values.</summary>
public abstract class EventDelegateCore : IEventDelegate
{
    private readonly Delegate _handler;
    private readonly Type[] _types;

    private protected EventDelegateCore(Delegate handler, params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handler = handler;
        _types = types;
    }

    /// <inheritdoc/>
    public object? Target => _handler.Target is SceneObject or Component ? _handler.Target : null;

    /// <inheritdoc/>
    public MethodInfo Method => _handler.Method;

    /// <inheritdoc/>
    public bool Invoke(object?[]? args)
    {
        if (args is null || args.Length < _types.Length)
        {
            return false;
        }

        for (var i = 0; i < _types.Length; i++)
        {
            if (!_types[i].IsInstanceOfType(args[i]))
            {
                return false;
            }
        }

        Call(args);
        return true;
    }

    /// <inheritdoc/>
    public bool Equals(IEventDelegate? other) =>
        other is EventDelegateCore core && GetType().IsInstanceOfType(other) && core._handler.Equals(_handler);

    public override bool Equals(object? obj) => obj is IEventDelegate other && Equals(other);

    public override int GetHashCode() => _handler.GetHashCode();

    /// <summary>Calls the callback with values already checked against the adapter's types.</summary>
    private protected abstract void Call(object?[] args);
}
