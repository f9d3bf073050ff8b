using System.Globalization;
using System.Reflection;
using Engine.Diagnostics;

namespace Sulvex.Delegatable;

/// <summary>One call binding of a <see cref="DelegatableList"/>, made from a typed event adapter.</summary>
public sealed class DelegatableObject
{
    private readonly IEventDelegate _adapter;
    private readonly ParameterInfo[] _parameters;

    public DelegatableObject(IEventDelegate eventDelegate)
    {
        ArgumentNullException.ThrowIfNull(eventDelegate);
        _adapter = eventDelegate;
        _parameters = eventDelegate.Method.GetParameters();
    }

    public object? Target => _adapter.Target;

    public string MethodName => _adapter.Method.Name;

    /// <summary>Calls the binding with <paramref name="parameter"/> for every parameter whose type accepts it.</summary>
    /// <remarks>An argument error is logged and swallowed so the list goes on; any other error propagates.</remarks>
    public void Execute<T>(T parameter)
    {
        var args = new object?[_parameters.Length];
        for (var i = 0; i < args.Length; i++)
        {
            // Interfaces count as well as base classes, so a callback on a tween interface receives the tween.
            if (parameter is not null && _parameters[i].ParameterType.IsInstanceOfType(parameter))
            {
                args[i] = parameter;
            }
        }

        try
        {
            _adapter.Invoke(args);
        }
        catch (ArgumentException)
        {
            var types = string.Join(", ", args.Select(arg => arg?.GetType().Name ?? "null"));
            EngineLog.Error(string.Format(
                CultureInfo.InvariantCulture,
                "DelegatableObject.Execute : Can't calling method! target: {0}, method: {1}, arguments: ({2})",
                Target,
                MethodName,
                types));
        }
    }
}
