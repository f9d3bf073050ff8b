namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Loads built-in resources, at most <see cref="LoadCounterLimit"/> at once.</summary>
    internal static class ResourceLoader
    {
        public const int LoadCounterLimit = 4;

        private static readonly Queue<Action> Queue = new();
        private static int _loadCounter;

        public static void LoadAsync<T>(string path, Action<Engine.AsyncOperation>? onStart, Action<LoadAsyncActionResult<T>> onFinish)
            where T : class
        {
            void Start()
            {
                var request = Engine.Resources.LoadAsync<T>(path);
                onStart?.Invoke(request);
                Worker(request, () =>
                {
                    _loadCounter--;
                    if (Queue.TryDequeue(out var next))
                    {
                        _loadCounter++;
                        next();
                    }

                    onFinish(request.Asset is T asset
                        ? new LoadAsyncActionResult<T>(asset)
                        : LoadAsyncActionResult<T>.Err("AssetLoader/ResourceLoader : Resources.LoadAsync failure : " + path));
                });
            }

            if (_loadCounter < LoadCounterLimit)
            {
                _loadCounter++;
                Start();
            }
            else
            {
                Queue.Enqueue(Start);
            }
        }

        internal static void Reset()
        {
            _loadCounter = 0;
            Queue.Clear();
        }
    }
}
