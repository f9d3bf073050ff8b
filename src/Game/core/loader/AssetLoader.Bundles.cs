using System.Globalization;
using Engine;
using Engine.Bundles;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    // The bundles are opened, and released, on the loop's frames: a loop's bundles go with it.
    private static readonly LoopLocal<Dictionary<string, BundleLoader>> AbLoaderDict = new(LoopScope.Application, static () => new(StringComparer.Ordinal));

    /// <summary>The paths whose bundles are loaded or loading.</summary>
    internal static IReadOnlyCollection<string> LoadedBundlePaths => AbLoaderDict.Value.Keys;

    /// <summary>The shared loader of a path's bundle, made on first use; <paramref name="callback"/> gets the bundle and one release.</summary>
    internal static BundleLoader LoadBundleMain(string path, Wendrel.AssetMasterData.Data record, Action<AssetBundle, Action> callback, Action<string> onFailure, string info)
    {
        var loaders = AbLoaderDict.Value;
        if (!loaders.TryGetValue(path, out var loader))
        {
            loader = new BundleLoader(path, record, () => loaders.Remove(path), info);
            loaders.Add(path, loader);
        }

        loader.Load(callback, onFailure);
        return loader;
    }

    /// <summary>Reads and deciphers a bundle on a worker, opens it on the main thread and hands it over with its release.</summary>
    /// <param name="path">The asset path.</param>
    /// <param name="record">Where the bundle lies.</param>
    /// <param name="setRequest">Gets the engine's open request, for progress.</param>
    /// <param name="callback">Gets the bundle and the action that unloads it, keeping the objects taken from it.</param>
    /// <param name="onFailure">Gets the failure text on the main thread when the read or the open failed, before the broken-asset exception.</param>
    /// <param name="info">The failure context.</param>
    internal static void LoadBundleFromPack(
        string path,
        Wendrel.AssetMasterData.Data record,
        Action<AssetBundleCreateRequest> setRequest,
        Action<AssetBundle, Action> callback,
        Action<string> onFailure,
        string info)
    {
        Subthread.Run(
            () =>
            {
                var bytes = ReadDecrypt(PackageManager.GetPackPath(record.PackName), record.Head, record.Size, record.Key1, record.Key2);
                return () =>
                {
                    var request = AssetBundle.LoadFromMemoryAsync(bytes);
                    setRequest(request);
                    Worker(request, () =>
                    {
                        if (request.AssetBundle is { } bundle)
                        {
                            callback(bundle, () => bundle.Unload(false));
                            return;
                        }

                        Fail(string.Format(CultureInfo.InvariantCulture, "AssetLoader/LoadBundleFromPack : request.assetBundle is null {0}{1}\n{2}", path, request.Error is { } error ? " : " + error.Message : string.Empty, info), null, onFailure);
                    });
                };
            },
            (e, context) => Fail(string.Format(CultureInfo.InvariantCulture, "AssetLoader/LoadBundleFromPack : failure {0} : {1}\n{2}", path, e.Message, context), e.StackTrace, onFailure),
            info);
    }

    private static void Fail(string message, string? stackTrace, Action<string> onFailure) =>
        FailThenRaise(onFailure, message, () => ThrowBrokenAssetException(message, stackTrace));
}
