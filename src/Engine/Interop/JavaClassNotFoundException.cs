namespace Engine.Interop;

/// <summary>A class handle was asked for a class the loop's registry does not hold.</summary>
public sealed class JavaClassNotFoundException(string qualifiedName)
    : Exception($"No plug-in class '{qualifiedName}' is registered with the Java interop.")
{
    public string QualifiedName { get; } = qualifiedName;
}
