using System.Collections.Immutable;
using Engine.Bundles;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.Loader;

namespace Tolvane.View.Story;

/// <summary>The story's loader for the novel engine: loads a scenario's script, the assets its header names and the engine's templates before it plays, and serves them by name.</summary>
/// <remarks>
/// Pictures load as sprites (for the script objects), scripts and definitions as text, the templates from the
/// built-in prefabs. A name that was not loaded answers none, logged, so a script that names an asset its header
/// does not list shows without it.
/// </remarks>
public sealed class AdvTolvaneResourceLoader : IAdvResourceLoader
{
    /// <summary>The prefix of the engine's templates among the built-in prefabs.</summary>
    public const string NovelKitPrefabPrefix = "Default/Prefabs/NovelKit/";

    public const string BackLogItemPath = NovelKitPrefabPrefix + "BackLogItem";

    public const string SelectItemPath = NovelKitPrefabPrefix + "SelectItem";

    /// <summary>The story scene's novel root: the engine, its managers and its UI.</summary>
    public const string NovelScenePath = NovelKitPrefabPrefix + "NovelScene";

    /// <summary>The script objects' templates: the plain 2D object and sub-object, their mixable forms, and the screen effect's picture.</summary>
    public const string AdvObject2DPath = NovelKitPrefabPrefix + "AdvObject2D";

    public const string AdvObject2DSubPath = NovelKitPrefabPrefix + "AdvObject2DSub";

    public const string AdvObjectMix2DPath = NovelKitPrefabPrefix + "AdvObjectMix2D";

    public const string AdvObjectMix2DSubPath = NovelKitPrefabPrefix + "AdvObjectMix2DSub";

    public const string AdvObjectScreenEffectionPath = NovelKitPrefabPrefix + "AdvObjectScreenEffection";

    private static readonly ImmutableArray<string> Templates =
        [BackLogItemPath, SelectItemPath, AdvObject2DPath, AdvObject2DSubPath, AdvObjectMix2DPath, AdvObjectMix2DSubPath, AdvObjectScreenEffectionPath];

    private readonly Dictionary<string, object> _loadedObjects = new(StringComparer.Ordinal);

    /// <summary>Loads the scenario and what its header names; <paramref name="onLoad"/> gets whether the script loaded, at once false when the script is not installed.</summary>
    public void LoadScenario(string scenarioPath, Action<bool> onLoad)
    {
        ArgumentException.ThrowIfNullOrEmpty(scenarioPath);
        ArgumentNullException.ThrowIfNull(onLoad);
        if (!PackageManager.CheckAsset(scenarioPath))
        {
            onLoad(false);
            return;
        }

        AssetLoader.LoadAsync<TextAsset>(scenarioPath, asset =>
        {
            if (asset is null)
            {
                onLoad(false);
                return;
            }

            _loadedObjects[scenarioPath] = asset;
            foreach (var template in Templates)
            {
                _loadedObjects[template] = AssetLoader.Load<SceneObjectTemplate>(template);
            }

            PreLoad(AdvResourceUtil.GetResources(asset) ?? [], () => onLoad(true));
        });
    }

    /// <summary>The asset loaded under the name as the kind asked for; none, logged, for any other name.</summary>
    public T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class
    {
        if (_loadedObjects.TryGetValue(assetName, out var loaded) && loaded is T asset)
        {
            return asset;
        }

        TnLogger.Info("The story script asked for '{0}', which it did not load.", assetName);
        return null;
    }

    // A graphic line is "<kind> <path>"; the other kinds are whole paths.
    private void PreLoad(Dictionary<AdvResourceUtil.ResourceType, List<string>> resources, Action onLoad)
    {
        var pictures = resources.GetValueOrDefault(AdvResourceUtil.ResourceType.Graphic, [])
            .Select(line => AdvScriptParams.Split(line) is [_, var path, ..] ? path : string.Empty)
            .Where(path => path.Length > 0).Distinct().ToArray();
        var texts = resources.GetValueOrDefault(AdvResourceUtil.ResourceType.Script, [])
            .Concat(resources.GetValueOrDefault(AdvResourceUtil.ResourceType.Definition, [])).Where(path => path.Length > 0).Distinct().ToArray();
        AssetLoader.LoadAllAsync<Sprite>(pictures, sprites =>
        {
            File(pictures, sprites);
            AssetLoader.LoadAllAsync<TextAsset>(texts, assets =>
            {
                File(texts, assets);
                onLoad();
            });
        });
    }

    private void File<T>(string[] paths, T[] assets)
        where T : class
    {
        for (var i = 0; i < paths.Length && i < assets.Length; i++)
        {
            if (assets[i] is { } asset)
            {
                _loadedObjects[paths[i]] = asset;
            }
        }
    }
}
