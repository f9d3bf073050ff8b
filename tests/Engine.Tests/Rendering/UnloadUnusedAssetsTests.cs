/*
 * Checks that UnloadUnusedAssets frees textures held by nothing but the caches and keeps one that
 * a material uses. The constructor adds a bundle to Resources, so an asset can be loaded by either
 * route; the test then watches two textures through weak references.
 */
using System.Runtime.CompilerServices;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Bundles;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class UnloadUnusedAssetsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AssetBundle _bundle;

    public UnloadUnusedAssetsTests()
    {
        _bundle = AssetBundle.Open(new AssetBundleWriter()
            .AddTexture("held", Images.Png(2, 2, SKColors.Red))
            .AddTexture("cached", Images.Png(2, 2, SKColors.Blue))
            .AddTexture("bundled", Images.Png(2, 2, SKColors.Green))
            .ToArray());
        Resources.AddBundle(_bundle);
    }

    public void Dispose()
    {
        _bundle.Unload(false);
        _host.Dispose();
    }

    [Fact]
    public void AnAssetOnlyTheCachesHoldIsFreedAndOneAMaterialHoldsIsKept()
    {
        var material = new Material("Holder") { MainTexture = Resources.Load<Texture2D>("held") };
        // Loaded inside a helper so that no local here refers to the texture, which would keep it
        // alive.
        var cached = LoadedAndLetGo(() => Resources.Load<Texture2D>("cached")!);
        var bundled = LoadedAndLetGo(() => _bundle.LoadAsset<Texture2D>("bundled")!);

        Resources.UnloadUnusedAssets();

        Assert.False(cached.IsAlive, "The texture only the resource cache held was not collected.");
        Assert.False(bundled.IsAlive, "The texture only its bundle held was not collected.");
        // Both routes still give the instance the material holds.
        Assert.Same(material.MainTexture, Resources.Load<Texture2D>("held"));
        Assert.Same(material.MainTexture, _bundle.LoadAsset<Texture2D>("held"));
        // Being freed is not final: the next load makes the texture again.
        Assert.NotNull(Resources.Load<Texture2D>("cached"));
    }

    /// <summary>
    /// Inlined, the texture's reference could linger in the caller's frame and stop it being
    /// collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadedAndLetGo(Func<Texture2D> load) => new(load());
}
