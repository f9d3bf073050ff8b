using Engine;
using Engine.Bundles;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>One bundle shared by all its current holders; unloaded when the last one releases it.</summary>
    /// <remarks>At most <see cref="LoadCounterLimit"/> bundle reads run at once; later reads start in order as reads finish.</remarks>
    internal sealed class BundleLoader
    {
        /// <summary>Bundle reads that may be in progress at once.</summary>
        public const int LoadCounterLimit = 4;

        // A read's slot comes back on a frame of the loop that started it, so a slot taken in an ended loop must not
        // hold back the next loop's reads.
        private static readonly LoopLocal<LoadSlots> Slots = new(LoopScope.Application, static () => new LoadSlots(LoadCounterLimit));

        private readonly LoadSlots _slots = Slots.Value;
        private readonly string _path;
        private Queue<(Action<AssetBundle, Action> Callback, Action<string> OnFailure)>? _callbackList = new();
        private AssetBundleCreateRequest? _request;
        private AssetBundle? _bundle;
        private Action? _unloadBundle;
        private int _callbackCounter;
        private Action? _onFinish;

        public BundleLoader(string path, Wendrel.AssetMasterData.Data record, Action onFinish, string info)
        {
            _path = path;
            _onFinish = onFinish;
            _slots.Start(() => LoadBundleFromPack(path, record, request => _request = request, OnLoaded, OnFailed, info));
        }

        /// <summary>Reads in progress.</summary>
        internal static int LoadCounter => Slots.Value.Running;

        /// <summary>1 when loaded; 0.99 of the engine's open while it runs; 0 before.</summary>
        public float Progress => _callbackList is null ? 1f : _request is { } request ? 0.99f * request.Progress : 0f;

        /// <summary>Whether the bundle has arrived.</summary>
        public bool IsLoaded => _callbackList is null;

        /// <summary>Waits for the bundle, or hands it over at once when it is loaded; every hand-over owes one <see cref="Unload"/>.</summary>
        /// <param name="callback">Gets the bundle and the release.</param>
        /// <param name="onFailure">Gets the failure text when the bundle cannot be read or opened.</param>
        public void Load(Action<AssetBundle, Action> callback, Action<string> onFailure)
        {
            if (_callbackList is not null)
            {
                _callbackList.Enqueue((callback, onFailure));
                return;
            }

            var bundle = _bundle ?? throw new InvalidOperationException($"AssetLoader/BundleLoader {_path} : no bundle (1)");
            _callbackCounter++;
            callback(bundle, Unload);
        }

        /// <summary>Releases one holder; the last release unloads the bundle and forgets the path.</summary>
        public void Unload()
        {
            if (_callbackCounter-- != 1)
            {
                _callbackCounter = Math.Max(_callbackCounter, 0);
                return;
            }

            _bundle = null;
            var onFinish = _onFinish;
            var unload = _unloadBundle;
            _onFinish = null;
            _unloadBundle = null;
            onFinish?.Invoke();
            unload?.Invoke();
        }

        private void OnLoaded(AssetBundle bundle, Action unload)
        {
            _slots.Release();
            _bundle = bundle;
            _unloadBundle = unload;
            var waiting = _callbackList!;
            _callbackList = null;
            _callbackCounter = 0;
            while (waiting.TryDequeue(out var entry))
            {
                _callbackCounter++;
                entry.Callback(_bundle ?? throw new InvalidOperationException($"AssetLoader/BundleLoader {_path} : no bundle (2)"), Unload);
            }
        }

        // A failed read gives its slot back and forgets the path, so a later request reads the pack again;
        // the waiting users learn of it, so their requests end instead of waiting for good.
        private void OnFailed(string message)
        {
            _slots.Release();
            _onFinish?.Invoke();
            _onFinish = null;
            var waiting = _callbackList ?? new();
            _callbackList = null;
            CallEach(waiting, entry => entry.OnFailure(message))?.Throw();
        }
    }
}
