namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>The outcome of one path's load: an object, or an error text.</summary>
    public sealed class LoadAsyncActionResult<T>
        where T : class
    {
        /// <exception cref="ArgumentException">The object is null.</exception>
        public LoadAsyncActionResult(T result)
        {
            Result = result ?? throw new ArgumentException("AssetLoader/LoadAsyncActionResult : result is null", nameof(result));
        }

        private LoadAsyncActionResult(string error) => Error = error;

        public T? Result { get; }

        public string? Error { get; }

        public static LoadAsyncActionResult<T> Err(string error) => new(error);
    }
}
