using Engine;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Loads built-in resources, at most <see cref="LoadCounterLimit"/> at once.</summary>
    internal static class ResourceLoader
    {
        public const int LoadCounterLimit = 4;

        // A load's slot comes back on a frame of the loop that started it, like the bundle reads'.
        private static readonly LoopLocal<LoadSlots> Slots = new(LoopScope.Application, static () => new LoadSlots(LoadCounterLimit));

        public static void LoadAsync<T>(string path, Action<Engine.AsyncOperation>? onStart, Action<LoadAsyncActionResult<T>> onFinish)
            where T : class
        {
            var slots = Slots.Value;
            slots.Start(() =>
            {
                var request = Engine.Resources.LoadAsync<T>(path);
                onStart?.Invoke(request);
                Worker(request, () =>
                {
                    slots.Release();
                    onFinish(request.Asset is T asset
                        ? new LoadAsyncActionResult<T>(asset)
                        : LoadAsyncActionResult<T>.Err("AssetLoader/ResourceLoader : Resources.LoadAsync failure : " + path));
                });
            });
        }
    }
}
