namespace Engine.Bundles;

/// <summary>The loading of assets from a bundle; done with every asset of the asked type, or with the error.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest(Func<object[]> load) =>
        AllAssets = CompleteNow(load, static e => e is InvalidDataException or InvalidOperationException);

    /// <summary>The loaded assets, in bundle order; none when the load failed.</summary>
    public object[]? AllAssets { get; }

    /// <summary>The first loaded asset, or none.</summary>
    public object? Asset => AllAssets is { Length: > 0 } assets ? assets[0] : null;
}
