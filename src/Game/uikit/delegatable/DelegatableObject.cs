using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text;
using Engine;
using Engine.Diagnostics;

namespace Sulvex.Delegatable;

/// <summary>One call binding: a stored target, method name and arguments found by name at first use; a code callback; or a typed adapter.</summary>
/// <remarks>
/// The stored part (target, method name, parameters) is plain data that scenes and templates keep; the method is looked up
/// once, lazily, and a method without parameters becomes a direct call. Main thread only.
/// </remarks>
public sealed class DelegatableObject
{
    /// <summary>How methods, properties and fields are looked up: instance members, public or not.</summary>
    public const BindingFlags ReflectionBindingFlag = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private object? _target;
    private string _methodName = string.Empty;
    private ArgumentParameter[]? _parameters;
    private bool _isCached;
    private Callback? _callback;
    private IEventDelegate? _eventDelegate;
    private MethodInfo? _methodInfo;
    private ParameterInfo[]? _parametersInfo;
    private object?[]? _args;

    public delegate void Callback();

    /// <summary>The scene object or component called; writing another object clears the whole binding first.</summary>
    public object? Target
    {
        get => _target;
        set
        {
            if (ReferenceEquals(_target, value))
            {
                return;
            }

            Clear();
            _target = value;
        }
    }

    /// <summary>The method's name; writing another name forgets everything resolved and the stored parameters.</summary>
    public string MethodName
    {
        get => _methodName;
        set
        {
            value ??= string.Empty;
            if (_methodName == value)
            {
                return;
            }

            _methodName = value;
            _callback = null;
            _eventDelegate = null;
            _methodInfo = null;
            _parameters = null;
            _parametersInfo = null;
            _args = null;
            _isCached = false;
        }
    }

    /// <summary>The stored parameters, after the method has been looked up; none for a code callback.</summary>
    public ArgumentParameter[]? Parameters
    {
        get
        {
            LookUpIfNeeded();
            return _parameters;
        }
    }

    /// <summary>The looked-up method's parameter descriptions, or none.</summary>
    public ParameterInfo[]? ParametersInfo
    {
        get
        {
            LookUpIfNeeded();
            return _parametersInfo;
        }
    }

    /// <summary>Whether the binding holds a callback or an adapter, or else has a target and a method name (found or not).</summary>
    public bool IsValid
    {
        get
        {
            LookUpIfNeeded();
            return _callback is not null || _eventDelegate is not null || (_target is not null && _methodName.Length > 0);
        }
    }

    /// <summary>Runs every binding of the list in order; empty entries are skipped and each result is ignored.</summary>
    /// <exception cref="InvalidOperationException">A binding changed the list while it ran.</exception>
    public static void Executes(List<DelegatableObject?> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var binding in list)
        {
            binding?.Execute();
        }
    }

    /// <inheritdoc cref="Executes(List{DelegatableObject?})"/>
    public static void Executes(List<DelegatableObject?> list, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var binding in list)
        {
            binding?.Execute(args);
        }
    }

    /// <inheritdoc cref="Executes(List{DelegatableObject?})"/>
    public static void Executes<T>(List<DelegatableObject?> list, T data)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var binding in list)
        {
            binding?.Execute(data);
        }
    }

    /// <summary>Takes the stored fields as a scene or object template keeps them; the method is looked up at first use.</summary>
    /// <param name="target">The scene object or component called, or none.</param>
    /// <param name="methodName">The method's name.</param>
    /// <param name="parameters">One stored parameter per parameter of the method, or none.</param>
    public void Restore(object? target, string methodName, ArgumentParameter[]? parameters)
    {
        Clear();
        _target = target;
        _methodName = methodName ?? string.Empty;
        _parameters = parameters;
    }

    /// <summary>Becomes a stored binding of the target's method with the values as constant arguments.</summary>
    /// <remarks>With values the method is looked up at once; values beyond the method's parameter count are dropped.</remarks>
    public void SetEvent(object? target, string methodName, params object?[]? args)
    {
        Clear();
        _target = target;
        _methodName = methodName ?? string.Empty;
        args ??= [];
        _parameters = Array.ConvertAll(args, value => new ArgumentParameter { Value = value });
        if (args.Length == 0)
        {
            return;
        }

        _isCached = true;
        LookUp();
        if (_parameters is { Length: > 0 } parameters && parameters.Length != args.Length)
        {
            for (var i = 0; i < Math.Min(parameters.Length, args.Length); i++)
            {
                parameters[i].Value = args[i];
            }
        }
    }

    /// <summary>Becomes a code callback.</summary>
    public void SetEvent(Callback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Clear();
        _callback = callback;
        _isCached = true;
        _target = callback.Target as Component;
        _methodName = callback.Method.Name;
    }

    /// <summary>Becomes a typed callback behind its adapter.</summary>
    public void SetEvent(IEventDelegate eventDelegate)
    {
        ArgumentNullException.ThrowIfNull(eventDelegate);
        Clear();
        _target = eventDelegate.Target;
        _methodInfo = eventDelegate.Method;
        _methodName = _methodInfo.Name;
        _parametersInfo = _methodInfo.GetParameters();
        _parameters = Array.ConvertAll(_parametersInfo, info => new ArgumentParameter { Type = info.ParameterType });
        _eventDelegate = eventDelegate;
        _isCached = true;
    }

    /// <summary>Calls the binding with its stored arguments.</summary>
    /// <returns>Whether a call was made; false for a method not found or arguments it cannot take (logged).</returns>
    public bool Execute()
    {
        if (SettleWithoutMethod() is { } settled)
        {
            return settled;
        }

        if (_parameters is not { Length: > 0 } parameters)
        {
            return Call([], null);
        }

        var args = Arguments(parameters.Length);
        for (var i = 0; i < parameters.Length; i++)
        {
            args[i] = parameters[i].Value;
        }

        return CallWritingBack(args, null);
    }

    /// <summary>Calls the binding with the given arguments when they fit its parameters, else with its stored ones.</summary>
    public bool Execute(object?[]? args)
    {
        if (SettleWithoutMethod() is { } settled)
        {
            return settled;
        }

        var count = _parameters?.Length ?? 0;
        if ((args?.Length ?? 0) != count)
        {
            return Execute();
        }

        if (count == 0)
        {
            return Call([], null);
        }

        for (var i = 0; i < count; i++)
        {
            if (!Fits(_parameters![i].Type, args![i]))
            {
                return Execute();
            }
        }

        return Call(args!, null);
    }

    /// <summary>
    /// Calls a typed adapter of (<typeparamref name="T0"/>, <typeparamref name="T1"/>) straight with the two values, as
    /// <see cref="Execute(object?[])"/> would call it with them in an array; any other binding is left uncalled.
    /// </summary>
    /// <returns>Whether the binding was such an adapter, so that it was called (or its failure logged).</returns>
    /// <remarks>A list binds its cells every frame: this call boxes nothing and checks no types by reflection.</remarks>
    internal bool TryExecute<T0, T1>(T0 first, T1 second)
    {
        // An adapter is set only with its method looked up. Only parameters that plainly take the values are called here; a
        // method of other arity or retyped parameters go the general way, which may take the stored values instead.
        if (_eventDelegate is not EventDelegate<T0, T1> typed || _parameters is not [var head, var tail] || first is null || second is null
            || (head.Type != typeof(T0) && head.Type != typeof(object)) || tail.Type != typeof(T1))
        {
            return false;
        }

        CallGuarded((typed, first, second), static call => call.typed.Invoke(call.first, call.second), static call => [call.first, call.second], null);
        return true;
    }

    /// <summary>Calls the binding with <paramref name="data"/> at every parameter whose type takes it and stored values elsewhere.</summary>
    public bool Execute<T>(T data)
    {
        if (SettleWithoutMethod() is { } settled)
        {
            return settled;
        }

        if (_parameters is not { Length: > 0 } parameters)
        {
            return Call([], null);
        }

        // A typed adapter of exactly this value is called straight, so that raising a value type boxes nothing.
        if (_eventDelegate is EventDelegate<T> typed && data is not null && parameters is [var only] && only.Type == typeof(T))
        {
            return CallGuarded((typed, data), static call => call.typed.Invoke(call.data), static call => [call.data], new TypedData(typeof(T), 1));
        }

        var args = Arguments(parameters.Length);
        var dataType = data?.GetType();
        var received = 0L;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (dataType is not null && parameters[i].Type.IsAssignableFrom(dataType))
            {
                args[i] = data;
                received |= 1L << Math.Min(i, 63);
            }
            else
            {
                args[i] = parameters[i].Value;
            }
        }

        return CallWritingBack(args, new TypedData(dataType, received));
    }

    /// <summary>Equal to a callback it holds, to a binding of the same target, name and compatible parameters, or to an adapter.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        Callback callback => _callback is not null && _callback.Equals(callback),
        DelegatableObject other => ReferenceEquals(_target, other._target) && _methodName == other._methodName && ParametersMatch(_parameters, other._parameters),
        IEventDelegate adapter => _eventDelegate is not null
            ? _eventDelegate.Equals(adapter)
            : adapter.Target is not null && ReferenceEquals(adapter.Target, _target) && adapter.Method.Name == _methodName,
        _ => false,
    };

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(_methodName);

    /// <summary>The label of editor tools and logs, such as "Slider/OnDrag(PointerEventData)".</summary>
    public override string ToString()
    {
        LookUpIfNeeded();
        if (_target is not null)
        {
            var text = new StringBuilder(ShortName(_target.GetType()));
            text.Append(_methodName.Length == 0 ? "/[delegate]" : "/" + _methodName);
            if (_parametersInfo is { Length: > 0 } infos)
            {
                text.Append('(').AppendJoin(",", infos.Select(info => ShortName(info.ParameterType))).Append(')');
            }

            return text.ToString();
        }

        var method = _callback?.Method ?? _eventDelegate?.Method;
        return method is null ? "[delegate]" : "Lambda -> " + method.DeclaringType?.FullName;
    }

    /// <summary>A type's full name after its last dot.</summary>
    internal static string ShortName(Type type)
    {
        var name = type.FullName ?? type.Name;
        return name[(name.LastIndexOf('.') + 1)..];
    }

    private static bool Fits(Type parameterType, object? value) =>
        value is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null : parameterType.IsInstanceOfType(value);

    private static bool ParametersMatch(ArgumentParameter[]? a, ArgumentParameter[]? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        if (a.Length != b.Length)
        {
            return false;
        }

        for (var i = 0; i < a.Length; i++)
        {
            Type x = a[i].Type, y = b[i].Type;
            if (x != y && !x.IsAssignableFrom(y) && !y.IsAssignableFrom(x))
            {
                return false;
            }
        }

        return true;
    }

    // Private methods of base classes are not returned for the derived class, so the walks go up by hand. The list of
    // types takes arguments of derived types (a group binds its handler with the member toggle, of any toggle class).
    private static MethodInfo? FindMethod(Type type, string name, Type[] types)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (current.GetMethod(name, ReflectionBindingFlag | BindingFlags.DeclaredOnly, null, types, null) is { } method)
            {
                return method;
            }
        }

        return null;
    }

    // Overloads count over the whole hierarchy; a method already found for the same parameter types overrides or hides
    // the ones further up.
    private static MethodInfo? FindMethodByName(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var current = type; current is not null; current = current.BaseType)
        {
            foreach (var method in current.GetMethods(ReflectionBindingFlag | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && !found.Exists(other => ParameterTypes(other).SequenceEqual(ParameterTypes(method))))
                {
                    found.Add(method);
                }
            }
        }

        return found.Count > 1 ? throw new AmbiguousMatchException($"Ambiguous match found for '{type.FullName}.{name}'.") : found.FirstOrDefault();
    }

    private static Type[] ParameterTypes(MethodInfo method) => Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);

    private object?[] Arguments(int count) => _args is { } args && args.Length == count ? args : _args = new object?[count];

    private void Clear()
    {
        _target = null;
        _methodName = string.Empty;
        _parameters = null;
        _isCached = false;
        _callback = null;
        _eventDelegate = null;
        _methodInfo = null;
        _parametersInfo = null;
        _args = null;
    }

    private void LookUpIfNeeded()
    {
        if (_isCached)
        {
            return;
        }

        _isCached = true;
        LookUp();
    }

    private void LookUp()
    {
        if (_callback is not null && ReferenceEquals(_callback.Target as Component, _target) && _callback.Method.Name == _methodName)
        {
            return;
        }

        if (_target is null || _methodName.Length == 0)
        {
            return;
        }

        var types = (_parameters ?? []).Select(parameter => parameter.Type).ToArray();
        try
        {
            _methodInfo = types.Contains(typeof(void)) ? FindMethodByName(_target.GetType(), _methodName) : FindMethod(_target.GetType(), _methodName, types);
        }
        catch (AmbiguousMatchException ex)
        {
            EngineLog.Error(ex.Message);
            _methodInfo = null;
        }

        if (_methodInfo is null || _methodInfo.ReturnType != typeof(void))
        {
            return;
        }

        _parametersInfo = _methodInfo.GetParameters();
        if (_parametersInfo.Length == 0)
        {
            _callback = (Callback)Delegate.CreateDelegate(typeof(Callback), _target, _methodInfo);
            _methodInfo = null;
            _parametersInfo = null;
            _args = null;
            _parameters = [];
            return;
        }

        if (_parameters is { } stored && stored.Length == _parametersInfo.Length)
        {
            for (var i = 0; i < stored.Length; i++)
            {
                stored[i].Type = _parametersInfo[i].ParameterType;
            }

            return;
        }

        _parameters = Array.ConvertAll(_parametersInfo, info => new ArgumentParameter { Type = info.ParameterType });
        _args = null;
    }

    // The result of an Execute that calls no looked-up method: true once a callback ran, false when no method was found;
    // none when the method is to be called.
    private bool? SettleWithoutMethod()
    {
        LookUpIfNeeded();
        if (_callback is not null)
        {
            _callback();
            return true;
        }

        return _methodInfo is null ? false : null;
    }

    // Reports a failure as the general call does; the values are put in an array only then.
    private bool CallGuarded<TCall>(TCall call, Action<TCall> invoke, Func<TCall, object?[]> values, TypedData? typed)
    {
        try
        {
            invoke(call);
            return true;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
        catch (Exception ex) when (ex is ArgumentException or TargetParameterCountException)
        {
            EngineLog.Error(Diagnostic(ex, values(call), typed));
            return false;
        }
    }

    private bool CallWritingBack(object?[] args, TypedData? typed)
    {
        if (!Call(args, typed))
        {
            return false;
        }

        if (_parametersInfo is { } infos && _parameters is { } parameters)
        {
            for (var i = 0; i < Math.Min(infos.Length, parameters.Length); i++)
            {
                if (infos[i].IsIn || infos[i].IsOut)
                {
                    parameters[i].Value = args[i];
                }
            }
        }

        return true;
    }

    private bool Call(object?[] args, TypedData? typed)
    {
        try
        {
            if (_eventDelegate is not null)
            {
                _eventDelegate.Invoke(args);
            }
            else
            {
                _methodInfo!.Invoke(_target, args.Length == 0 ? null : args);
            }

            return true;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
        catch (Exception ex) when (ex is ArgumentException or TargetParameterCountException)
        {
            EngineLog.Error(Diagnostic(ex, args, typed));
            return false;
        }
    }

    private string Diagnostic(Exception ex, object?[] args, TypedData? typed)
    {
        var text = new StringBuilder()
            .Append(ex.Message).Append('\n')
            .Append("DelegatableObject.Execute : Can't calling method!").Append('\n')
            .Append("Target : ").Append(_target switch { Component c => c.Name, SceneObject o => o.Name, _ => _target?.ToString() })
            .Append("Method : ").Append(_methodName).Append('\n');
        var infos = _parametersInfo ?? [];
        for (var i = 0; i < args.Length; i++)
        {
            text.Append('\n').Append("arg").Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(" : ");
            var parameter = _parameters is { } ps && i < ps.Length ? ps[i] : null;
            var expected = i < infos.Length ? infos[i].ParameterType : typeof(object);
            var got = args[i]?.GetType();
            if (parameter is { ReferencedObject: { } referenced, FieldName.Length: > 0 })
            {
                text.Append(referenced.GetType().FullName).Append('.').Append(parameter.FieldName);
            }
            else if (got is null)
            {
                text.Append("null");
                continue;
            }
            else if (typed is { Type: { } dataType, Received: var received } && (received & (1L << Math.Min(i, 63))) != 0)
            {
                text.Append(dataType.FullName);
                continue;
            }

            if (got is not null && (typed is not null ? got != expected : !expected.IsAssignableFrom(got)))
            {
                text.Append(" - error argument type : ").Append(got.Name);
            }
        }

        return text.ToString();
    }

    // A typed call's data type (none when the data is none) and the positions that received it; a call without typed data has none.
    private readonly record struct TypedData(Type? Type, long Received);
}
