namespace Engine.Interop;

/// <summary>The plug-in classes one loop's Java interop knows, by qualified name.</summary>
/// <remarks>One per loop, reached from its main thread and the threads its work started (plug-ins answer from threads of their own). Safe from any thread.</remarks>
public sealed class JavaRegistry
{
    private static readonly LoopShared<JavaRegistry> Held = new(LoopScope.Application, static () => new JavaRegistry());

    private readonly Lock _lock = new();
    private readonly Dictionary<string, JavaPluginClass> _classes = new(StringComparer.Ordinal);

    private JavaRegistry()
    {
    }

    /// <summary>The reaching loop's registry.</summary>
    public static JavaRegistry Current => Held.Value;

    /// <summary>Registers the class under its name, replacing one registered before.</summary>
    public void Register(JavaPluginClass pluginClass)
    {
        ArgumentNullException.ThrowIfNull(pluginClass);
        lock (_lock)
        {
            _classes[pluginClass.QualifiedName] = pluginClass;
        }
    }

    /// <summary>Registers the class unless one of its name is registered already (a test's scripted stand-in stays).</summary>
    public bool TryRegister(JavaPluginClass pluginClass)
    {
        ArgumentNullException.ThrowIfNull(pluginClass);
        lock (_lock)
        {
            return _classes.TryAdd(pluginClass.QualifiedName, pluginClass);
        }
    }

    /// <summary>The class of that name.</summary>
    /// <exception cref="JavaClassNotFoundException">No class of that name is registered.</exception>
    public JavaPluginClass Find(string qualifiedName)
    {
        lock (_lock)
        {
            return _classes.TryGetValue(qualifiedName, out var found) ? found : throw new JavaClassNotFoundException(qualifiedName);
        }
    }
}
