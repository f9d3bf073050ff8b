namespace Engine.Interop;

/// <summary>A plug-in class as the Java interop sees it: static methods and fields by name, and instances made without arguments.</summary>
/// <remarks>
/// Registered in a loop's <see cref="JavaRegistry"/> under its qualified name. Plug-ins answer on whatever thread they
/// choose: a method may keep a proxy it was handed and call it later from a thread of its own.
/// </remarks>
public abstract class JavaPluginClass
{
    protected JavaPluginClass(string qualifiedName)
    {
        ArgumentException.ThrowIfNullOrEmpty(qualifiedName);
        QualifiedName = qualifiedName;
    }

    /// <summary>The fully qualified class name, dots between the parts ("com.example.Bridge").</summary>
    public string QualifiedName { get; }

    /// <summary>Runs the static method of that name with the boxed arguments and returns its boxed result (null for none).</summary>
    /// <exception cref="MissingMethodException">The class has no static method of that name.</exception>
    public virtual object? CallStatic(string method, object?[] args) => throw Missing("static method", method);

    /// <summary>The boxed value of the static field of that name.</summary>
    /// <exception cref="MissingFieldException">The class has no static field of that name.</exception>
    public virtual object? GetStatic(string field) => throw new MissingFieldException($"The plug-in class '{QualifiedName}' has no static field '{field}'.");

    /// <summary>A new instance made with the no-argument constructor.</summary>
    /// <exception cref="MissingMethodException">The class cannot be constructed.</exception>
    public virtual JavaPluginObject NewInstance() => throw Missing("constructor", "<init>");

    /// <summary>The failure for a member the class lacks, naming the class and the member.</summary>
    protected MissingMethodException Missing(string kind, string name) => new($"The plug-in class '{QualifiedName}' has no {kind} '{name}'.");
}
