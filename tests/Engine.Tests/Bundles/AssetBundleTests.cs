/*
 * Checks that assets written by AssetBundleWriter come back from AssetBundle.Open by name and
 * type, and that failures surface as specific exceptions. The tests build bundle bytes in memory,
 * open them and load from the result; a texture that a sprite names is looked up among the open
 * bundles when the sprite is loaded. That list of open bundles is shared state, so OpenCount and
 * cross-bundle lookups depend on what was opened earlier under the same host. xUnit builds a new
 * instance per test, so a test starts with its own HeadlessHost, and Dispose ends it afterwards.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using SkiaSharp;
using Engine.Tests.Support;

namespace Engine.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, which matters because the list of open bundles belongs to
    /// the host's loop and a new host starts with none open.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryKindOfAssetComesBackByNameAndType()
    {
        // The sprite and the material both name "atlas", so loading them must lead to the one
        // texture the bundle holds; the Same checks below prove it is shared and not decoded
        // twice.
        var bundle = AssetBundle.Open(new AssetBundleWriter()
            .AddTexture("atlas", Images.Png(8, 4, SKColors.Red))
            .AddSprite("icon", "atlas", new Rect(2, 0, 4, 4), new Vector2(0.5f, 0.5f), new Vector4(1, 1, 1, 1))
            .AddText("notes", "héllo")
            .AddBytes("blob", [1, 2, 3])
            .AddMaterial("glow", "UI/Additive", new Color(1f, 0.5f, 0f, 1f), "atlas")
            .AddTemplate(new SceneObjectTemplate("Dialog"))
            .ToArray());

        var atlas = bundle.LoadAsset<Texture2D>("atlas")!;
        var icon = bundle.LoadAsset<Sprite>("icon")!;
        var material = bundle.LoadAsset<Material>("glow")!;

        Assert.Equal((8, 4), (atlas.Width, atlas.Height));
        // Four bytes are one pixel in red, green, blue, alpha order, so opaque red reads 255, 0,
        // 0, 255.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, atlas.Pixels[..4].ToArray());
        Assert.Same(atlas, icon.Texture);
        Assert.Equal(new Rect(2, 0, 4, 4), icon.Rect);
        Assert.Equal(new Vector4(1, 1, 1, 1), icon.Border);
        Assert.Equal("héllo", bundle.LoadAsset<TextAsset>("notes")!.Text);
        Assert.Equal(new byte[] { 1, 2, 3 }, bundle.LoadAsset<TextAsset>("blob")!.Bytes);
        Assert.Equal(("UI/Additive", new Color(1f, 0.5f, 0f, 1f)), (material.ShaderName, material.Color));
        Assert.Same(atlas, material.MainTexture);
        Assert.Equal("Dialog", bundle.LoadAsset<SceneObjectTemplate>("Dialog")!.Name);
        Assert.Same(atlas, bundle.LoadAsset<Texture2D>("atlas"));
        // A name that exists under another type gives null, just like a missing name, and does not
        // throw.
        Assert.Null(bundle.LoadAsset<Sprite>("atlas"));
        // Asking for a texture by a sprite's name is the exception to the type match: it gives the
        // texture the sprite is cut from.
        Assert.Same(atlas, bundle.LoadAsset<Texture2D>("icon"));
        Assert.Null(bundle.LoadAsset<TextAsset>("icon"));
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        // Text and bytes entries both load as TextAsset, and they come in the order they were
        // written.
        Assert.Equal(["notes", "blob"], bundle.LoadAllAssets<TextAsset>().Select(asset => asset.Name));
    }

    [Fact]
    public void ATextureItsUserDisposedIsMadeAgainForTheNextOne()
    {
        var bundle = AssetBundle.Open(new AssetBundleWriter().AddTexture("suit", Images.Png(2, 2, SKColors.Green)).ToArray());
        var first = bundle.LoadAsset<Texture2D>("suit")!;

        // The bundle hands out its cached texture again on a later load, so it has to notice that
        // the caller disposed it and decode a new one.
        first.Dispose();
        var again = bundle.LoadAsset<Texture2D>("suit")!;

        Assert.NotSame(first, again);
        Assert.False(again.IsDisposed);
        // SKColors.Green is the half-bright web green, hence 128 and not 255 in the second byte.
        Assert.Equal(new byte[] { 0, 128, 0, 255 }, again.Pixels[..4].ToArray());
        // The replacement is cached in turn, so repeated loads go back to giving one instance.
        Assert.Same(again, bundle.LoadAsset<Texture2D>("suit"));
    }

    [Fact]
    public void AMaterialKeepsItsFloatPropertiesSoItsStencilTestComesBackWithIt()
    {
        // The stencil test is stored as plain float properties; the enum is cast to float here and
        // must turn back into the same CompareFunction when Stencil is read.
        var floats = new Dictionary<string, float>
        {
            [Material.StencilProperty] = 7,
            [Material.StencilComparisonProperty] = (float)CompareFunction.Equal,
            ["_Alpha"] = 0.25f,
        };
        var bundle = AssetBundle.Open(new AssetBundleWriter().AddMaterial("masked", "UI/Default", Color.White, floats: floats).ToArray());

        var material = bundle.LoadAsset<Material>("masked")!;

        Assert.Equal(new StencilState(7, CompareFunction.Equal), material.Stencil);
        Assert.Equal(0.25f, material.GetFloat("_Alpha"));
    }

    [Fact]
    public void ASpriteFindsItsTextureInAnotherOpenBundle()
    {
        // The returned bundle is dropped on purpose: being open is enough for its texture to be
        // found by the sprite in the next bundle.
        AssetBundle.Open(new AssetBundleWriter().AddTexture("shared", Images.Png(2, 2, SKColors.Blue)).ToArray());
        var user = AssetBundle.Open(new AssetBundleWriter().AddSprite("icon", "shared", new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)).ToArray());
        // Opening succeeds although no bundle holds 'nowhere', because the texture name is
        // resolved only when the sprite is loaded.
        var orphan = AssetBundle.Open(new AssetBundleWriter().AddSprite("lost", "nowhere", new Rect(0, 0, 2, 2), default).ToArray());

        Assert.Equal(2, user.LoadAsset<Sprite>("icon")!.Texture.Width);
        var error = Assert.Throws<InvalidDataException>(() => orphan.LoadAsset<Sprite>("lost"));
        Assert.Equal("Asset 'lost' needs texture 'nowhere', which no open bundle holds.", error.Message);
    }

    [Fact]
    public void ABundleOpenedOnALoadersThreadIsOpenInItsLoopAloneAndTheNextLoopStartsWithNone()
    {
        // Builds a bundle whose sprite needs a texture it does not carry, so loading works only
        // where the "shared" bundle counts as open.
        byte[] Icon() => new AssetBundleWriter().AddSprite("icon", "shared", new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)).ToArray();
        // The thread that opens this bundle has no host of its own, so the bundle joins the loop
        // of the host this test holds.
        OtherThread.Run(() => AssetBundle.Open(new AssetBundleWriter().AddTexture("shared", Images.Png(2, 2, SKColors.Blue)).ToArray()));

        var besideIt = AssetBundle.Open(Icon()).LoadAsset<Sprite>("icon")!;
        var inAnotherLoop = OtherThread.Run(() =>
        {
            using var other = new HeadlessHost();
            // Read before Icon() is opened, since that would raise the count to 1 and hide whether
            // the new loop began empty.
            var count = AssetBundle.OpenCount;
            return (count, Record.Exception(() => AssetBundle.Open(Icon()).LoadAsset<Sprite>("icon"))?.Message);
        });

        // The two are the "shared" bundle and the one behind besideIt; the bundle opened under the
        // other host is not counted here.
        Assert.Equal(2, AssetBundle.OpenCount);
        Assert.Equal(2, besideIt.Texture.Width);
        Assert.Equal((0, "Asset 'icon' needs texture 'shared', which no open bundle holds."), inAnotherLoop);
        // Ends the first loop early so that the next host can be checked; Dispose calls it again
        // after the test, so HeadlessHost must accept a second call.
        _host.Dispose();
        using var next = new HeadlessHost();
        Assert.Equal(0, AssetBundle.OpenCount);
    }

    [Fact]
    public void BytesThatAreNotABundleFailWithAClearError()
    {
        var bytes = new AssetBundleWriter().AddText("a", "text").ToArray();
        // Works on a copy, because the undamaged bytes are needed below for the cut-short case.
        var garbled = bytes.ToArray();
        // XOR with a non-zero value is certain to change the byte, so the mark at the start can no
        // longer match.
        garbled[0] ^= 0x5A;

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(garbled));
        Assert.Equal($"The {garbled.Length} bytes are not an asset bundle: the bundle mark is missing (wrong key or damaged data).", error.Message);
        Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes[..^2]));

        // The asynchronous form does not throw for bad data: the request is finished at once, with
        // a null bundle and the exception in Error.
        var request = AssetBundle.LoadFromMemoryAsync(garbled);
        Assert.True(request.IsDone);
        Assert.Null(request.AssetBundle);
        Assert.IsType<InvalidDataException>(request.Error);
    }

    [Fact]
    public void TheRequestsAreDoneWithTheBundleAndItsAssets()
    {
        var request = AssetBundle.LoadFromMemoryAsync(new AssetBundleWriter().AddText("a", "1").AddText("b", "2").ToArray());

        var assets = request.AssetBundle!.LoadAllAssetsAsync<TextAsset>();

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.True(assets.IsDone);
        Assert.Equal(["a", "b"], assets.AllAssets!.Cast<TextAsset>().Select(asset => asset.Name));
        // A type the bundle has nothing of gives an empty list, not null.
        Assert.Empty(request.AssetBundle.LoadAllAssetsAsync<Texture2D>().AllAssets!);
    }

    [Fact]
    public void UnloadingKeepsTakenAssetsUnlessAskedToFreeThem()
    {
        var png = Images.Png(2, 2, SKColors.Green);
        // Both bundles hold a texture named "t" while both are open; a bundle looks in itself for
        // its own asset, so the two loads give separate textures.
        var kept = AssetBundle.Open(new AssetBundleWriter().AddTexture("t", png).ToArray());
        var freed = AssetBundle.Open(new AssetBundleWriter().AddTexture("t", png).ToArray());
        var keptTexture = kept.LoadAsset<Texture2D>("t")!;
        var freedTexture = freed.LoadAsset<Texture2D>("t")!;

        // The flag decides only the fate of assets already taken: false leaves them to the caller,
        // true disposes them. Either way the bundle leaves the open list and refuses further
        // loads.
        kept.Unload(false);
        freed.Unload(true);

        Assert.False(keptTexture.IsDisposed);
        Assert.True(freedTexture.IsDisposed);
        Assert.Equal(0, AssetBundle.OpenCount);
        var error = Assert.Throws<InvalidOperationException>(() => kept.LoadAsset<Texture2D>("t"));
        Assert.Equal("The asset bundle has been unloaded; load it again to take assets from it.", error.Message);
    }

    /// <summary>
    /// Names are unique across kinds, so a bytes entry clashes with a text entry of the same name,
    /// and the second Add call is the one that throws.
    /// </summary>
    [Fact]
    public void TwoAssetsOfOneNameAreRefused() =>
        Assert.Throws<ArgumentException>(() => new AssetBundleWriter().AddText("a", "1").AddBytes("a", []));

    [Fact]
    public void ABundleWrittenWithOneAssetFirstOpensWithItAndKeepsTheOthersInOrder()
    {
        var writer = new AssetBundleWriter().AddText("a", "1").AddText("b", "2").AddText("c", "3");

        // Moves "b" to the front and leaves the rest in the order they were added, so a, b, c
        // becomes b, a, c.
        var bundle = AssetBundle.Open(writer.ToArray("b"));

        Assert.Equal(["b", "a", "c"], bundle.GetAllAssetNames());
        Assert.Equal(["2", "1", "3"], bundle.LoadAllAssets<TextAsset>().Select(text => text.Text));
        // A name that was never added is refused, and the message quotes it so the caller can see
        // which one was wrong.
        Assert.Contains("'d'", Assert.Throws<ArgumentException>(() => writer.ToArray("d")).Message, StringComparison.Ordinal);
        bundle.Unload(false);
    }
}
