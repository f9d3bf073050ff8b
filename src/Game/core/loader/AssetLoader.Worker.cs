using System.Collections;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Waits for one engine request on the dispatcher's object, which outlives scenes and scheduler scopes, then calls <paramref name="onSuccess"/>.</summary>
    internal static void Worker(Engine.AsyncOperation request, Action onSuccess) => Mirrane.MainThreadDispatcher.Send(Wait(request, onSuccess));

    private static IEnumerator Wait(Engine.AsyncOperation request, Action onSuccess)
    {
        yield return request;
        onSuccess();
    }
}
