using System.Collections;
using System.Diagnostics;
using Engine;
using static Tolvane.Scheduler;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    private const string BuiltInPrefix = "Default/Prefabs/";

    // Requests end on the loop's frames, so one left in flight by an ended loop does not keep the next one loading.
    private static readonly LoopValue<int> LoadingCounter = new(LoopScope.Application, 0);

    /// <summary>The completed operation returned when a request was served from the cache.</summary>
    public static IAsyncOperation Done { get; } = new DoneAsyncOperation();

    /// <summary>Whether any request's loads are in flight.</summary>
    public static bool IsLoading => LoadingCounter.Value > 0;

    /// <summary>Loads a built-in resource at once; only for paths under "Default/Prefabs/".</summary>
    /// <exception cref="ArgumentException">Another path.</exception>
    /// <exception cref="InvalidOperationException">No such resource.</exception>
    public static T Load<T>(string path)
        where T : class
    {
        if (!path.StartsWith(BuiltInPrefix, StringComparison.Ordinal))
        {
            throw new ArgumentException("AssetLoader/Load : Default/Prefabs/以外の同期ロードは禁止です : " + path, nameof(path));
        }

        return Engine.Resources.Load<T>(path) ?? throw new InvalidOperationException("AssetLoader/Load : Resources.Load failure : " + path);
    }

    /// <summary>Loads one asset without caching; <paramref name="callback"/> runs on a later frame, or at once from the cache.</summary>
    /// <returns>An operation done once <paramref name="callback"/> has returned; a failed request never delivers, so it is never done, and reads as failed (<see cref="IFailableAsyncOperation"/>).</returns>
    public static IAsyncOperation LoadAsync<T>(string path, Action<T> callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadMain(path, callback, false, 0, info, lifeTime);

    /// <summary>Loads one asset, cached under <paramref name="tag"/> when it is not 0.</summary>
    public static IAsyncOperation LoadAsync<T>(string path, uint tag, Action<T> callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadMain(path, callback, tag != 0, tag, info, lifeTime);

    /// <summary>Loads several assets without caching; <paramref name="callback"/> gets them in the order of the paths.</summary>
    public static IAsyncOperation LoadAllAsync<T>(string[] pathArray, Action<T[]> callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadAllMain(pathArray, callback, false, 0, info, lifeTime);

    /// <summary>Loads several assets, cached under <paramref name="tag"/> when it is not 0.</summary>
    public static IAsyncOperation LoadAllAsync<T>(string[] pathArray, uint tag, Action<T[]> callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadAllMain(pathArray, callback, tag != 0, tag, info, lifeTime);

    /// <summary>Warms the cache with one asset under the default tag.</summary>
    public static IAsyncOperation Preload<T>(string path, Action? callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadMain<T>(path, _ => callback?.Invoke(), true, Tag.GetTag(Tag.TagType.Default), info, lifeTime);

    /// <summary>Warms the cache with several assets under the default tag.</summary>
    public static IAsyncOperation PreloadAll<T>(string[] pathArray, Action? callback, string? info = null, WorkerLifeTime lifeTime = WorkerLifeTime.Default)
        where T : class => LoadAllMain<T>(pathArray, _ => callback?.Invoke(), true, Tag.GetTag(Tag.TagType.Default), info, lifeTime);

    /// <summary>Soft-restart clean-up: stops the downloader, forgets package versions and, when nothing loads, empties the cache.</summary>
    /// <exception cref="NotImplementedException">A load is in flight; the cache is left as it is.</exception>
    public static void Clean()
    {
        Downloader.AbortDownloader();
        PackageInfo.ClearCache();
        if (LoadingCounter.Value != 0)
        {
            throw new NotImplementedException("AssetLoader/Clean");
        }

        AssetCache.ClearAll(true);
    }

    private static IAsyncOperation LoadMain<T>(string path, Action<T> callback, bool cache, uint tag, string? info, WorkerLifeTime lifeTime)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("AssetLoader/LoadMain : path is null or empty", nameof(path));
        }

        if (callback is null)
        {
            throw new ArgumentNullException(nameof(callback), "AssetLoader/LoadMain : callback is null");
        }

        if (AssetCache.GetPool<T>().GetCache(path, cache, tag) is { } cached)
        {
            callback(cached);
            return Done;
        }

        return LoadMissing(path, callback, cache, tag, info, lifeTime);
    }

    // Apart from the cache's hit, which so allocates nothing: the closures below capture the parameters, whose holder is made on entry.
    private static IAsyncOperation LoadMissing<T>(string path, Action<T> callback, bool cache, uint tag, string? info, WorkerLifeTime lifeTime)
        where T : class
    {
        LoadingCounter.Value++;
        var context = info ?? new StackTrace(2, true).ToString();
        var completion = new Completion<T>(1);
        RunCoroutine(WaitCallback(completion, () =>
        {
            if (cache)
            {
                AssetCache.GetPool<T>().SetCache(path, tag, completion.Values[0]);
            }

            callback(completion.Values[0]);
        }), lifeTime);
        return Start<T>([path], context, completion, results =>
        {
            if (results is not { Length: 1 } || results[0] is not { } result)
            {
                throw new InvalidOperationException("AssetLoader/LoadMain : [fatal] invalid result");
            }

            LoadingCounter.Value--;
            if (result.Error is { } error)
            {
                completion.Cancel();
                throw new AssetLoadException("AssetLoader/LoadMain : resource load failure : " + typeof(T).FullName + " : " + path + "\n" + error + "\n" + context);
            }

            completion.Set([result.Result!]);
        });
    }

    private static IAsyncOperation LoadAllMain<T>(string[] pathArray, Action<T[]> callback, bool cache, uint tag, string? info, WorkerLifeTime lifeTime)
        where T : class
    {
        if (pathArray is null)
        {
            throw new ArgumentException("AssetLoader/LoadAllMain : pathArray is null", nameof(pathArray));
        }

        for (var i = 0; i < pathArray.Length; i++)
        {
            if (string.IsNullOrEmpty(pathArray[i]))
            {
                throw new ArgumentException("AssetLoader/LoadAllMain : pathArray[" + i + "] is null or empty", nameof(pathArray));
            }
        }

        if (callback is null)
        {
            throw new ArgumentNullException(nameof(callback), "AssetLoader/LoadAllMain : callback is null");
        }

        var values = new T[pathArray.Length];
        var missingPaths = new List<string>();
        var missingIndexes = new List<int>();
        var pool = AssetCache.GetPool<T>();
        for (var i = 0; i < pathArray.Length; i++)
        {
            if (pool.GetCache(pathArray[i], cache, tag) is { } cached)
            {
                values[i] = cached;
            }
            else
            {
                missingPaths.Add(pathArray[i]);
                missingIndexes.Add(i);
            }
        }

        if (missingPaths.Count == 0)
        {
            callback(values);
            return Done;
        }

        LoadingCounter.Value++;
        var context = info ?? new StackTrace(1, true).ToString();
        var completion = new Completion<T>(missingPaths.Count);
        RunCoroutine(WaitCallback(completion, () => callback(values)), lifeTime);
        return Start<T>(missingPaths, context, completion, results =>
        {
            if (results is null || results.Length != missingPaths.Count)
            {
                throw new InvalidOperationException("AssetLoader/LoadAllMain : [fatal] invalid result");
            }

            var failedPaths = new List<string>();
            var errors = new List<string>();
            for (var i = 0; i < results.Length; i++)
            {
                var result = results[i] ?? throw new InvalidOperationException("AssetLoader/LoadAllMain : [fatal] invalid result : result[" + i + "] is null");
                if (result.Error is { } error)
                {
                    failedPaths.Add(missingPaths[i]);
                    errors.Add(error);
                }
            }

            LoadingCounter.Value--;
            if (failedPaths.Count > 0)
            {
                completion.Cancel();
                throw new AssetLoadException("AssetLoader/LoadAllMain : resource load failure : " + typeof(T).FullName + " : {" + string.Join(",", failedPaths) + "}\n" + string.Join("\n", errors) + "\n" + context);
            }

            var loaded = results.Select(result => result.Result!).ToArray();
            for (var i = 0; i < loaded.Length; i++)
            {
                values[missingIndexes[i]] = loaded[i];
                if (cache)
                {
                    AssetCache.GetPool<T>().SetCache(missingPaths[i], tag, loaded[i]);
                }
            }

            completion.Set(loaded);
        });
    }

    /// <summary>Starts the loads of a request whose counter step and waiting routine are already in place.</summary>
    /// <returns>The request's completion, done once its result was delivered.</returns>
    /// <remarks>A load that throws while starting takes both back, so the request neither counts as loading nor waits for good.</remarks>
    private static Completion<T> Start<T>(IEnumerable<string> paths, string context, Completion<T> completion, Action<LoadAsyncActionResult<T>[]?> onFinish)
        where T : class
    {
        MultipleAsyncOperation<LoadAsyncActionResult<T>>.AsyncAction[] actions = [.. paths.Select(path => new LoadAsyncAction<T>(path, context))];
        try
        {
            completion.Track(MultipleAsyncOperation<LoadAsyncActionResult<T>>.Run(actions, onFinish));
            return completion;
        }
        catch when (!completion.IsLoaded && !completion.IsCancelled)
        {
            LoadingCounter.Value--;
            completion.Cancel();
            throw;
        }
    }

    /// <summary>Delivers a request's result on the first frame step after its loads completed, then marks the request done.</summary>
    private static IEnumerator WaitCallback<T>(Completion<T> completion, Action deliver)
    {
        while (!completion.IsLoaded)
        {
            if (completion.IsCancelled)
            {
                yield break;
            }

            yield return null;
        }

        deliver();
        completion.Deliver();
    }

    /// <summary>
    /// The loaded objects of one request, set once when all its loads completed, and the request's operation, which is
    /// done only once they were delivered: a waiter that reads them as soon as it is done finds them.
    /// </summary>
    private sealed class Completion<T>(int count) : IFailableAsyncOperation
    {
        private IAsyncOperation? _loads;

        public T[] Values { get; private set; } = new T[count];

        /// <summary>Whether all loads completed, so the values are set.</summary>
        public bool IsLoaded { get; private set; }

        /// <summary>Whether the request failed, so no values will come.</summary>
        public bool IsCancelled { get; private set; }

        /// <inheritdoc/>
        public bool IsFailed => IsCancelled;

        /// <summary>Whether the requester's callback has returned with the values.</summary>
        public bool IsDone { get; private set; }

        /// <summary>The loads' progress, held below 1 until the values were delivered.</summary>
        public float Progress => IsDone ? 1f : Math.Min(_loads?.Progress ?? 0f, 0.99f);

        /// <summary>Takes the operation of the request's loads, whose progress this one shows.</summary>
        public void Track(IAsyncOperation? loads) => _loads = loads;

        public void Cancel() => IsCancelled = true;

        public void Set(T[] values)
        {
            Values = values;
            IsLoaded = true;
        }

        public void Deliver() => IsDone = true;
    }

    private sealed class DoneAsyncOperation : IAsyncOperation
    {
        public bool IsDone => true;

        public float Progress => 1f;
    }
}
