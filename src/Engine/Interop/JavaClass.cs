namespace Engine.Interop;

/// <summary>A handle of a plug-in class made from its qualified name: static calls by name with boxed arguments and typed results.</summary>
/// <remarks>The handle is disposed after use; a disposed handle refuses every call. Any thread.</remarks>
public sealed class JavaClass : IDisposable
{
    private readonly JavaPluginClass _class;
    private bool _disposed;

    /// <exception cref="JavaClassNotFoundException">The reaching loop's registry holds no class of that name.</exception>
    public JavaClass(string qualifiedName)
    {
        ArgumentException.ThrowIfNullOrEmpty(qualifiedName);
        _class = JavaRegistry.Current.Find(qualifiedName);
    }

    public string QualifiedName => _class.QualifiedName;

    /// <summary>Calls a static method that returns nothing.</summary>
    public void CallStatic(string method, params object?[]? args) => Call(method, args);

    /// <summary>Calls a static method and takes its result as <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidCastException">The result is not a <typeparamref name="T"/>.</exception>
    public T CallStatic<T>(string method, params object?[]? args) => JavaValues.As<T>(Call(method, args), QualifiedName + "." + method);

    /// <summary>The static field of that name as <typeparamref name="T"/>.</summary>
    public T GetStatic<T>(string field)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return JavaValues.As<T>(_class.GetStatic(field), QualifiedName + "." + field);
    }

    /// <summary>A new instance made with the class's no-argument constructor.</summary>
    public JavaObject NewInstance()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return new JavaObject(_class.NewInstance());
    }

    public void Dispose() => _disposed = true;

    private object? Call(string method, object?[]? args)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _class.CallStatic(method, args ?? []);
    }
}
