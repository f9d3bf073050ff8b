namespace Engine.Interop;

/// <summary>An instance a plug-in hands to the interop: instance methods by name or by name and JNI signature, and fields by name.</summary>
public abstract class JavaPluginObject
{
    protected JavaPluginObject(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    /// <summary>The qualified name of the object's class.</summary>
    public string ClassName { get; }

    /// <summary>Runs the instance method of that name; a signature, when given, picks one of several of the name.</summary>
    /// <exception cref="MissingMethodException">The object has no such method.</exception>
    public virtual object? Call(string method, string? signature, object?[] args) =>
        throw new MissingMethodException($"The plug-in object of '{ClassName}' has no method '{method}'{(signature is null ? string.Empty : " " + signature)}.");

    /// <summary>The boxed value of the instance field of that name.</summary>
    /// <exception cref="MissingFieldException">The object has no such field.</exception>
    public virtual object? Get(string field) => throw new MissingFieldException($"The plug-in object of '{ClassName}' has no field '{field}'.");
}
