using System.Globalization;
using System.Collections.Immutable;
using Engine.Bundles;
using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Live2D;

namespace Tolvane.View.Story;

/// <summary>The story's loader for the novel engine: loads a scenario from the episode's package with what its resource header lists and the engine's templates, serves them by name, and counts the loads made during playback.</summary>
/// <remarks>
/// Pictures, masks and effects are not pre-loaded: the objects load them during playback, and text waits while
/// they load. Every counted load ends once, whether its asset arrives or is missing. A scenario whose header is
/// missing or malformed does not load; the reason is logged with its path.
/// </remarks>
public sealed class AdvTolvaneResourceLoader : IAdvResourceLoader
{
    /// <summary>The prefix of the engine's templates among the built-in prefabs.</summary>
    public const string NovelKitPrefabPrefix = "Default/Prefabs/NovelKit/";

    public const string BackLogItemPath = NovelKitPrefabPrefix + "BackLogItem";

    public const string AdvObject2DPath = NovelKitPrefabPrefix + "AdvObject2D";

    public const string AdvObjectAnimatorPath = NovelKitPrefabPrefix + "AdvObjectAnimator";

    public const string AdvObjectLive2DPath = NovelKitPrefabPrefix + "AdvObjectLive2D";

    public const string AdvObjectScreenEffectionPath = NovelKitPrefabPrefix + "AdvObjectScreenEffection";

    public const string SelectItemPath = NovelKitPrefabPrefix + "SelectItem";

    /// <summary>The story scene's novel root: the engine, its managers and its UI.</summary>
    public const string NovelScenePath = NovelKitPrefabPrefix + "NovelScene";

    private const string LoadFailure = "story Load failure : {0}";
    private const string NotFound = "not found : {0}";

    /// <summary>The engine's templates every scenario loads.</summary>
    public static readonly ImmutableArray<string> Templates =
        [BackLogItemPath, AdvObject2DPath, AdvObjectAnimatorPath, AdvObjectLive2DPath, AdvObjectScreenEffectionPath, SelectItemPath];

    private readonly Dictionary<string, object> _loadedObjects = new(StringComparer.Ordinal);

    public AdvTolvaneResourceLoader(AdvScenarioStatusManager stateManager)
    {
        ArgumentNullException.ThrowIfNull(stateManager);
        StateManager = stateManager;
    }

    /// <summary>Told when a load during playback starts and ends.</summary>
    public AdvScenarioStatusManager StateManager { get; }

    /// <summary>The lines each category of the header owns, in file order; for "resource" lines the names under their own categories.</summary>
    /// <exception cref="FormatException">No header, an entry without "=", a count that is not a number, or counts past the last line.</exception>
    public static Dictionary<string, List<string>> GetResourceDistribution(string[] lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (lines.Length == 0 || !AdvResourceUtil.IsHeader(lines[0]))
        {
            throw new FormatException("the script has no resource header");
        }

        var distribution = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var next = 1;
        foreach (var entry in lines[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            var at = entry.IndexOf(AdvResourceUtil.ResourceCountDelimiter, StringComparison.Ordinal);
            if (at < 0)
            {
                throw new FormatException($"the header entry '{entry}' has no '='");
            }

            var category = entry[..at];
            if (!int.TryParse(entry.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            {
                throw new FormatException($"the header entry '{entry}' has no count");
            }

            if (count > lines.Length - next)
            {
                throw new FormatException($"the header entry '{entry}' owns lines past the end of the script");
            }

            for (var i = 0; i < count; i++, next++)
            {
                File(distribution, category, lines[next]);
            }
        }

        return distribution;
    }

    /// <summary>Loads the scenario, then what its header lists; <paramref name="onLoad"/> gets whether the scenario loaded.</summary>
    /// <returns>The operation of the three parts: the script, the listed assets and the voice-motions.</returns>
    public IAsyncOperation LoadScenario(string scenarioPath, Action<bool>? onLoad)
    {
        ArgumentException.ThrowIfNullOrEmpty(scenarioPath);
        var assets = new Part(null);
        var motions = new Part(null);
        var script = new Part(null);
        script.Start = () => LoadScript(scenarioPath, script, assets, motions);

        // The script goes last: it may arrive at once, from the cache, and finish the others.
        return MultipleAsyncOperation<bool>.Run([assets, motions, script], results => onLoad?.Invoke(results is not null && results.All(static ok => ok)))!;
    }

    /// <summary>Loads the paths in one batch and files each under its path.</summary>
    public IAsyncOperation PreLoad(IReadOnlyCollection<string> paths, Action? onLoad)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var batch = paths.ToArray();
        return AssetLoader.LoadAllAsync<object>(batch, loaded =>
        {
            for (var i = 0; i < batch.Length && i < loaded.Length; i++)
            {
                _loadedObjects[batch[i]] = loaded[i];
            }

            onLoad?.Invoke();
        });
    }

    /// <summary>Builds the voice-motions' timelines, each for its suit when one is given, and files them under their names; <paramref name="onLoad"/> when the last is in.</summary>
    /// <remarks>A voice-motion the tables lack is logged and counts as in, so the scenario still starts.</remarks>
    public void PreLoadMotion(IReadOnlyList<(string Id, int? SuitId)> motions, Action? onLoad)
    {
        ArgumentNullException.ThrowIfNull(motions);
        var pending = motions.Count;
        if (pending == 0)
        {
            onLoad?.Invoke();
            return;
        }

        void Arrived()
        {
            if (--pending == 0)
            {
                onLoad?.Invoke();
            }
        }

        foreach (var (id, suitId) in motions)
        {
            var name = suitId is { } suit ? MotionName(id, suit) : id;
            VoiceMotion voiceMotion;
            try
            {
                voiceMotion = StoryLive2DDM.GetVoiceMotion(id);
            }
            catch (InvalidDataException exception)
            {
                TnLogger.Warn("The story's voice-motion '{0}' is not loaded: {1}", name, exception.Message);
                Arrived();
                continue;
            }

            EventGroupFactory.CreateFromVoiceMotionAsync(voiceMotion, suitId, group =>
            {
                _loadedObjects[name] = group;
                Arrived();
            });
        }
    }

    /// <summary>The object filed under the name as the kind asked for, else what the fallback gives.</summary>
    /// <exception cref="InvalidOperationException">Nothing of that kind is filed under the name and there is no fallback: every asset a script uses this way is listed in its header.</exception>
    public T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class =>
        _loadedObjects.TryGetValue(assetName, out var loaded) && loaded is T asset
            ? asset
            : fallback is not null ? fallback() : throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, LoadFailure, assetName));

    /// <summary>The voice-motion's timeline built for the suit, else the one built without a suit.</summary>
    /// <exception cref="InvalidOperationException">Neither was pre-loaded.</exception>
    public EventGroup LoadMotion(string voiceMotionId, int suitId)
    {
        var name = MotionName(voiceMotionId, suitId);
        return Load<EventGroup>(_loadedObjects.ContainsKey(name) ? name : voiceMotionId)!;
    }

    /// <summary>Whether a timeline of the voice-motion was pre-loaded, for the suit or without one.</summary>
    public bool HasMotion(string voiceMotionId, int suitId) =>
        _loadedObjects.GetValueOrDefault(MotionName(voiceMotionId, suitId)) is EventGroup || _loadedObjects.GetValueOrDefault(voiceMotionId) is EventGroup;

    /// <summary>Loads an asset during playback, counted on the status manager until it is in; a missing asset is logged and gets no callback.</summary>
    public void InScenarioLoadAsync<T>(string path, Action<T> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(callback);
        StateManager.LoadStart();
        if (!PackageManager.CheckAsset(path))
        {
            StateManager.LoadEnd();
            TnLogger.Warn(NotFound, path);
            return;
        }

        AssetLoader.LoadAsync<T>(path, asset =>
        {
            StateManager.LoadEnd();
            if (asset is null)
            {
                TnLogger.Warn(NotFound, path);
                return;
            }

            callback(asset);
        });
    }

    private static string MotionName(string voiceMotionId, int suitId) => voiceMotionId + "," + suitId.ToString(CultureInfo.InvariantCulture);

    private static void File(Dictionary<string, List<string>> distribution, string category, string line)
    {
        if (category != "resource")
        {
            Names(distribution, category).Add(line);
            return;
        }

        var words = line.Split([' ', '\t'], 2, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 2)
        {
            Names(distribution, words[0]).Add(words[1].Trim([' ', '\t']));
        }
    }

    private static List<string> Names(Dictionary<string, List<string>> distribution, string category)
    {
        if (!distribution.TryGetValue(category, out var names))
        {
            names = [];
            distribution.Add(category, names);
        }

        return names;
    }

    // What the header lists to load before playback: the templates, scripts, definitions, screen effects and materials.
    private static HashSet<string> PreLoadPaths(Dictionary<string, List<string>> distribution)
    {
        var paths = new HashSet<string>(Templates, StringComparer.Ordinal);
        foreach (var (category, names) in distribution)
        {
            switch (category)
            {
                case "script" or "ScreenEffection" or "definition":
                    paths.UnionWith(names);
                    break;
                case "Material":
                    paths.UnionWith(names.Select(static name => Path.Join(Constant.NovelKitMaterialPathPrefix, name)));
                    break;
            }
        }

        return paths;
    }

    /// <exception cref="FormatException">A suit that is not a number.</exception>
    private static List<(string Id, int? SuitId)> Motions(Dictionary<string, List<string>> distribution) =>
        [.. distribution.GetValueOrDefault("Motion", []).Distinct(StringComparer.Ordinal).Select(static name => name.Split(',') switch
        {
            [var id] => (id, (int?)null),
            [var id, var suit, ..] => (id, int.TryParse(suit, NumberStyles.Integer, CultureInfo.InvariantCulture, out var suitId) ? suitId : throw new FormatException($"the voice-motion '{name}' has a suit that is not a number")),
            _ => throw new FormatException($"the voice-motion '{name}' has no id"),
        })];

    private void LoadScript(string scenarioPath, Part script, Part assets, Part motions)
    {
        void Fail(string reason)
        {
            TnLogger.Warn("The story script '{0}' does not load: {1}", scenarioPath, reason);
            script.Finish(false);
            assets.Finish(false);
            motions.Finish(false);
        }

        if (!PackageManager.CheckAsset(scenarioPath))
        {
            Fail("it is not installed");
            return;
        }

        AssetLoader.LoadAsync<TextAsset>(scenarioPath, asset =>
        {
            if (asset is null)
            {
                Fail("it is not installed");
                return;
            }

            HashSet<string> paths;
            List<(string Id, int? SuitId)> voiceMotions;
            try
            {
                var distribution = GetResourceDistribution(asset.Text.Split('\n'));
                paths = PreLoadPaths(distribution);
                voiceMotions = Motions(distribution);
            }
            catch (FormatException exception)
            {
                Fail(exception.Message);
                return;
            }

            _loadedObjects[scenarioPath] = asset;
            script.Finish(true);
            PreLoad(paths, () => assets.Finish(TemplatesArrived(scenarioPath)));
            PreLoadMotion(voiceMotions, () => motions.Finish(true));
        });
    }

    // Playback asks for every engine template, so a scenario without them ends as not loaded instead of failing mid-story.
    private bool TemplatesArrived(string scenarioPath)
    {
        foreach (var template in Templates)
        {
            if (_loadedObjects.GetValueOrDefault(template) is null)
            {
                TnLogger.Warn("The story script '{0}' does not load: the template '{1}' is not installed", scenarioPath, template);
                return false;
            }
        }

        return true;
    }

    /// <summary>One part of the scenario's load, finished by the loader.</summary>
    private sealed class Part(Action? start) : MultipleAsyncOperation<bool>.AsyncAction
    {
        public Action? Start { get; set; } = start;

        public override void Run() => Start?.Invoke();

        public void Finish(bool loaded) => SetResult(loaded);
    }
}
