using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine.Interop;

/// <summary>A C# object standing for a Java listener interface: plug-ins call its methods by their Java names, from their own threads.</summary>
/// <remarks>
/// The Java method "onReceived" runs the C# method "OnReceived" of the same parameter count, each argument taken as
/// its parameter's type (numbers widen or narrow as Java's boxing would). An argument that cannot be taken goes to
/// <see cref="OnArgumentsRejected"/> on the calling thread, which by default throws.
/// </remarks>
public abstract class JavaProxy
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Methods = new();

    protected JavaProxy(string interfaceName)
    {
        ArgumentException.ThrowIfNullOrEmpty(interfaceName);
        InterfaceName = interfaceName;
    }

    /// <summary>The qualified name of the Java interface the proxy implements.</summary>
    public string InterfaceName { get; }

    /// <summary>Calls the listener method of that Java name.</summary>
    /// <exception cref="MissingMethodException">The proxy has no method of that name and parameter count.</exception>
    public object? Invoke(string javaMethod, params object?[]? args)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaMethod);
        args ??= [];
        var method = Methods.GetOrAdd((GetType(), javaMethod, args.Length), static key => Find(key.Item1, key.Item2, key.Item3))
            ?? throw new MissingMethodException($"The proxy of '{InterfaceName}' has no method '{javaMethod}' of {args.Length} arguments.");
        var parameters = method.GetParameters();
        var taken = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            if (!TryTake(args[i], parameters[i].ParameterType, out taken[i]))
            {
                OnArgumentsRejected(javaMethod, new InvalidCastException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"Argument {i} of '{InterfaceName}.{javaMethod}' is {(args[i] is null ? "null" : args[i]!.GetType().Name)}, not {parameters[i].ParameterType.Name}.")));
                return null;
            }
        }

        try
        {
            return method.Invoke(this, taken);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
    }

    /// <summary>An argument of a call could not be taken as its parameter's type; runs on the plug-in's thread.</summary>
    protected virtual void OnArgumentsRejected(string javaMethod, Exception reason) => throw reason;

    private static MethodInfo? Find(Type type, string javaMethod, int count)
    {
        var name = char.ToUpperInvariant(javaMethod[0]) + javaMethod[1..];
        return type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(method => method.Name == name && method.GetParameters().Length == count);
    }

    private static bool TryTake(object? value, Type type, out object? taken)
    {
        taken = value;
        if (value is null)
        {
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        }

        if (type.IsInstanceOfType(value))
        {
            return true;
        }

        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is IConvertible && target.IsPrimitive && value.GetType().IsPrimitive)
        {
            try
            {
                taken = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
                return true;
            }
            catch (OverflowException)
            {
                return false;
            }
        }

        return false;
    }
}
