using System.Runtime.CompilerServices;
using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;

namespace Game.Tests;

/// <summary>Serves built-in template families' templates and texts to a test's loads, as the program's bundle does.</summary>
/// <remarks>
/// Served as built-in resources, to every loop of the run, so each family is added once for the whole run. The
/// templates are read at once and the bundle closed again, so tests that count open bundles see none of it.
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

            var bundle = AssetBundle.Open(BuiltInBundle.Build(fresh));
            try
            {
                foreach (var name in bundle.GetAllAssetNames())
                {
                    if (bundle.LoadAsset<SceneObjectTemplate>(name) is { } template)
                    {
                        Resources.RegisterBuiltIn(name, () => template);
                    }
                    else if (bundle.LoadAsset<TextAsset>(name) is { } text)
                    {
                        Resources.RegisterBuiltIn(name, () => text);
                    }
                }
            }
            finally
            {
                bundle.Unload(unloadAllLoadedObjects: false);
            }
        }
    }
}
