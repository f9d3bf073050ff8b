namespace Engine.Interop;

/// <summary>A handle of a plug-in object: instance calls by name, or by a method looked up once by its JNI signature, and fields.</summary>
/// <remarks>Disposed after use; a disposed handle refuses every call.</remarks>
public sealed class JavaObject : IDisposable
{
    private bool _disposed;

    public JavaObject(JavaPluginObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
    }

    /// <summary>The plug-in's object behind the handle.</summary>
    public JavaPluginObject Target { get; }

    /// <summary>Calls an instance method that returns nothing.</summary>
    public void Call(string method, params object?[]? args) => Invoke(method, null, args);

    /// <summary>Calls an instance method and takes its result as <typeparamref name="T"/>; an object result comes wrapped in a handle.</summary>
    public T Call<T>(string method, params object?[]? args) => Typed<T>(Invoke(method, null, args), method);

    /// <summary>The instance field of that name as <typeparamref name="T"/>.</summary>
    public T Get<T>(string field)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return Typed<T>(Target.Get(field), field);
    }

    /// <summary>The method of that name and JNI signature, to be called many times through <see cref="CallObjectMethod"/>.</summary>
    public JavaMethodId GetMethodId(string method, string signature)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentException.ThrowIfNullOrEmpty(signature);
        return new JavaMethodId(method, signature);
    }

    /// <summary>Calls a method found by <see cref="GetMethodId"/> with raw arguments and returns its raw result.</summary>
    public object? CallObjectMethod(JavaMethodId method, params object?[]? args) => Invoke(method.Name, method.Signature, args);

    public void Dispose() => _disposed = true;

    private object? Invoke(string method, string? signature, object?[]? args)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return Target.Call(method, signature, args ?? []);
    }

    private T Typed<T>(object? value, string member) => JavaValues.As<T>(value, Target.ClassName + "." + member);
}
