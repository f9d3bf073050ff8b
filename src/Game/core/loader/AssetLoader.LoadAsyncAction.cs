using Engine;
using Engine.Bundles;
using Engine.Rendering;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>The load of one path for one request; pack paths are shared per path and type while they load.</summary>
    internal sealed class LoadAsyncAction<T>(string path, string info) : MultipleAsyncOperation<LoadAsyncActionResult<T>>.AsyncAction
        where T : class
    {
        // Shared loads finish on the loop's frames, so a load still in flight when its loop ended is not joined by the next loop's requests.
        private static readonly LoopLocal<Dictionary<string, AssetLoader>> LoaderDict = new(LoopScope.Application, static () => new(StringComparer.Ordinal));

        /// <summary>The paths whose loads of <typeparamref name="T"/> are in flight.</summary>
        internal static IReadOnlyCollection<string> LoadingPaths => LoaderDict.Value.Keys;

        public override void Run()
        {
            if (path.StartsWith(BuiltInPrefix, StringComparison.Ordinal))
            {
                var progress = new Progress();
                SetProgress(progress);
                ResourceLoader.LoadAsync<T>(path, request => progress.SetRequest(request, 0.1f, 0.9f), SetResult);
                return;
            }

            var loaders = LoaderDict.Value;
            if (!loaders.TryGetValue(path, out var loader))
            {
                loader = new AssetLoader(path, info, () => loaders.Remove(path));
                if (loader.IsFinished)
                {
                    loader.Join(SetResult);
                    return;
                }

                loaders.Add(path, loader);
            }

            SetProgress(loader.LoadProgress!);
            loader.Join(SetResult);
        }

        /// <summary>The progress of one load: an engine request or a bundle operation over a range.</summary>
        internal sealed class Progress : MultipleAsyncOperation<LoadAsyncActionResult<T>>.IProgress
        {
            private AsyncOperation? _operation;
            private LoadBundleOperation? _abOperation;
            private float _start;
            private float _end;

            public float Value
            {
                get
                {
                    var p = _operation?.Progress ?? _abOperation?.Progress;
                    return p is { } value ? _start + (value * (_end - _start)) : _start;
                }
            }

            public void SetRequest(AsyncOperation operation, float start, float end)
            {
                (_operation, _abOperation, _start, _end) = (operation, null, start, end);
            }

            public void SetLoadBundleOperation(LoadBundleOperation operation, float start, float end)
            {
                (_operation, _abOperation, _start, _end) = (null, operation, start, end);
            }
        }

        /// <summary>The shared load of one pack path; hands one result to every joined request, in joining order.</summary>
        internal sealed class AssetLoader
        {
            private readonly string _path;
            private Action? _onFinish;
            private Queue<Action<LoadAsyncActionResult<T>>>? _callbackList = new();
            private LoadAsyncActionResult<T>? _finished;

            public AssetLoader(string path, string info, Action onFinish)
            {
                _path = path;
                _onFinish = onFinish;
                LoadProgress = new Progress();
                var record = Wendrel.AssetMasterData.Get(path);
                if (path.StartsWith("Textures/", StringComparison.Ordinal) || path.StartsWith("Live2D/Textures/", StringComparison.Ordinal))
                {
                    if (!ReadImage(path, record, bytes => ImageLoader.LoadImage(path, bytes, OnTexture, OnImageFailure), info, OnImageFailure))
                    {
                        ThrowBrokenAssetException("AssetLoader/LoadAsyncAction : ReadImage : assetData is null : " + path, null);
                    }

                    return;
                }

                if (record is null)
                {
                    TnLogger.Error("AssetLoader/LoadAsyncAction : assetData is null : " + path);
                    Scheduler.DelaySeconds(0.5f, () => ResourceLoader.LoadAsync<T>(path, null, Finish), Scheduler.WorkerLifeTime.Invulnerable);
                    return;
                }

                var operation = new LoadBundleOperation(path, record, OnBundle, error => Finish(LoadAsyncActionResult<T>.Err(error)), info);
                LoadProgress.SetLoadBundleOperation(operation, 0.1f, 0.4f);
            }

            public Progress? LoadProgress { get; private set; }

            public bool IsFinished => _finished is not null;

            public void Join(Action<LoadAsyncActionResult<T>> callback)
            {
                if (_finished is { } result)
                {
                    callback(result);
                    return;
                }

                _callbackList!.Enqueue(callback);
            }

            private void OnTexture(Texture2D texture)
            {
                if (typeof(T) == typeof(Sprite))
                {
                    var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
                    Finish(new LoadAsyncActionResult<T>((sprite as T)!));
                    return;
                }

                Finish(texture is T asset ? new LoadAsyncActionResult<T>(asset) : LoadAsyncActionResult<T>.Err("AssetLoader/LoadAsyncAction : ImageLoader.LoadImage failure : " + _path));
            }

            private void OnImageFailure(string error) => Finish(LoadAsyncActionResult<T>.Err("AssetLoader/LoadAsyncAction : ImageLoader.LoadImage failure : " + _path + " : " + error));

            private void OnBundle(AssetBundle bundle, Action release)
            {
                var request = bundle.LoadAllAssetsAsync<T>();
                LoadProgress?.SetRequest(request, 0.6f, 0.9f);
                Worker(request, () =>
                {
                    if (request.AllAssets is not { } assets)
                    {
                        release();
                        Finish(LoadAsyncActionResult<T>.Err("AssetLoader/LoadAsyncAction : the asset request returned no list : " + _path));
                        return;
                    }

                    if (assets.Length > 0)
                    {
                        release();
                        Finish(assets[0] is T asset ? new LoadAsyncActionResult<T>(asset) : LoadAsyncActionResult<T>.Err("AssetLoader/LoadAsyncAction : AssetBundle.LoadAllAssetsAsync failure : " + _path));
                        return;
                    }

                    // A component is no asset of its own; the templates carry it, and a template holds no live component to hand out.
                    release();
                    Finish(LoadAsyncActionResult<T>.Err("AssetLoader/LoadAsyncAction : SceneObjectTemplate.GetComponent failure : " + _path));
                });
            }

            private void Finish(LoadAsyncActionResult<T> result)
            {
                // Several failing dependencies report one after another; the first one ends the load.
                if (_finished is not null)
                {
                    return;
                }

                _finished = result;
                var callbacks = _callbackList!;
                _callbackList = null;

                // A joined request that throws on its result must neither rob the later ones of theirs nor keep the path marked as loading.
                var failures = CallEach(callbacks, callback => callback(result));
                _onFinish?.Invoke();
                _onFinish = null;
                LoadProgress = null;
                failures?.Throw();
            }
        }
    }
}
