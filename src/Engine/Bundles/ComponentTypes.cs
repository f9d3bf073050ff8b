using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Bundles;

/// <summary>Finds the component types that templates name, among the engine and the loaded assemblies built on it only.</summary>
/// <remarks>
/// A template's type name comes from a bundle, that is from outside. Looking it up by the platform's type-name
/// parser would accept any type of any assembly, and load assemblies to find it; here a name is only matched
/// against the concrete component types of assemblies already loaded.
/// </remarks>
internal static class ComponentTypes
{
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;
    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, Type>> ByAssembly = new();

    /// <summary>The concrete component type stored under <paramref name="typeName"/> (full name, a comma and a space, assembly name), or none.</summary>
    public static Type? Find(string typeName)
    {
        var comma = typeName.LastIndexOf(", ", StringComparison.Ordinal);
        if (comma <= 0)
        {
            return null;
        }

        var assemblyName = typeName[(comma + 2)..];
        var fullName = typeName[..comma];
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name == assemblyName && IsBuiltOnEngine(assembly)
                && TypesOf(assembly).TryGetValue(fullName, out var type))
            {
                return type;
            }
        }

        return null;
    }

    private static bool IsBuiltOnEngine(Assembly assembly) =>
        assembly == EngineAssembly || assembly.GetReferencedAssemblies().Any(name => name.Name == EngineAssembly.GetName().Name);

    private static Dictionary<string, Type> TypesOf(Assembly assembly) => ByAssembly.GetOrAdd(assembly, static scanned =>
    {
        Type?[] types;
        try
        {
            types = scanned.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // The types that did load are still usable.
            types = e.Types;
        }

        return types.OfType<Type>()
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters && type.FullName is not null)
            .ToDictionary(type => type.FullName!, StringComparer.Ordinal);
    });
}
