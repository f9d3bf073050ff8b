using System.Runtime.CompilerServices;
using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;

namespace Game.Tests;

/// <summary>Serves built-in template families' templates and texts to a test's loads, as the program's bundle does.</summary>
/// <remarks>
/// Served as built-in resources, to every loop of the run, so each family is added once for the whole run; each
/// load reads its asset from the family's bytes and closes the bundle again, so tests that count open bundles see
/// none of it.
/// </remarks>
internal static class BuiltInTemplates
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Type> Added = [];

    /// <summary>Serves the program's own families from the start, as the program does.</summary>
    /// <remarks>The loading indicator is among them, and any guarded request of any test shows it.</remarks>
    [ModuleInitializer]
    internal static void ServeProgramFamilies() => Register([.. BuiltInBundle.Families]);

    /// <summary>Writes the families not yet served into a bundle and adds it to the engine's resources.</summary>
    public static void Register(params IBuiltInFamily[] families)
    {
        lock (Gate)
        {
            var fresh = families.Where(family => Added.Add(family.GetType())).ToList();
            if (fresh.Count == 0)
            {
                return;
            }

            var bytes = BuiltInBundle.Build(fresh);
            var bundle = AssetBundle.Open(bytes);
            try
            {
                foreach (var name in bundle.GetAllAssetNames())
                {
                    var type = bundle.LoadAsset<SceneObjectTemplate>(name) is not null ? typeof(SceneObjectTemplate)
                        : bundle.LoadAsset<TextAsset>(name) is not null ? typeof(TextAsset)
                        : null;
                    if (type is not null)
                    {
                        Resources.RegisterBuiltIn(name, () => LoadAlone(bytes, name, type));
                    }
                }
            }
            finally
            {
                bundle.Unload(unloadAllLoadedObjects: false);
            }
        }
    }

    // Each loop loads its own, so loops side by side never share a template's objects, its materials among them.
    private static object LoadAlone(byte[] bytes, string name, Type type)
    {
        var bundle = AssetBundle.Open(bytes);
        try
        {
            return bundle.LoadAsset(name, type)!;
        }
        finally
        {
            bundle.Unload(unloadAllLoadedObjects: false);
        }
    }
}
