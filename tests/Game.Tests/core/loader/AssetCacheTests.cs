/*
 * Pins down the rules of the asset cache, which keeps one pool per asset type and marks each entry
 * with a bit mask of its holders. Setting a path or hitting it with caching on adds bits, and
 * clearing a tag takes bits away; an entry leaves its pool when no bit is left. Clearing by path
 * or ignoring tags removes entries whatever their bits. The pools are reached through static
 * calls, so every test class instance runs inside its own headless host, which Dispose ends.
 */
using Engine.Hosting;
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class AssetCacheTests : IDisposable
{
    /// <summary>
    /// Each tag is a single separate bit, so tags can be joined with OR and taken out one at a
    /// time: Preload | Dialog is 1 + 65536 = 65537.
    /// </summary>
    private const uint Preload = 1u;
    private const uint Inline = 4u;
    private const uint Dialog = 1u << 16;
    private const uint OtherDialog = 1u << 17;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the pools
    /// are fetched.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AssetCache.Pool<string> _strings;
    private readonly AssetCache.Pool<object> _objects;

    public AssetCacheTests()
    {
        _strings = AssetCache.GetPool<string>();
        _objects = AssetCache.GetPool<object>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachTypeHasOnePool()
    {
        AssetCache.GetPool<string>().SetCache("a", Preload, "text");
        AssetCache.GetPool<object>().SetCache("a", Preload, 1);

        Assert.Same(AssetCache.GetPool<string>(), AssetCache.GetPool<string>());
        Assert.Equal("text", AssetCache.GetPool<string>().GetCache("a", false, 0));
        Assert.Equal(1, AssetCache.GetPool<object>().GetCache("a", false, 0));
    }

    [Fact]
    public void AHitAddsItsTagOnlyWhenCaching()
    {
        var pool = AssetCache.GetPool<string>();
        pool.SetCache("a", Preload, "text");

        // With caching off the lookup is a plain read and the tag stays 1. The same hit with
        // caching on turns it into 65537.
        pool.GetCache("a", false, Dialog);
        Assert.Equal(Preload, pool.GetEntry("a")!.Tag);
        pool.GetCache("a", true, Dialog);
        Assert.Equal(Preload | Dialog, pool.GetEntry("a")!.Tag);
        Assert.Null(pool.GetCache("missing", true, Dialog));
    }

    [Fact]
    public void ATextureOneUserFreedLeavesThePoolSoTheNextLoadsItAgain()
    {
        var pool = AssetCache.GetPool<Engine.Rendering.Texture2D>();
        // Two by two pixels at four bytes each need the 16 bytes given here.
        var texture = new Engine.Rendering.Texture2D(2, 2, new byte[16]);
        pool.SetCache("suit", Preload, texture);
        Assert.Same(texture, pool.GetCache("suit", false, 0));

        texture.Dispose();

        // The lookup itself notices the disposed texture, answers null and drops the entry, so it
        // must come before the GetEntry check.
        Assert.Null(pool.GetCache("suit", true, Dialog));
        Assert.Null(pool.GetEntry("suit"));
    }

    [Fact]
    public void SettingAPresentPathKeepsTheFirstObject()
    {
        var pool = AssetCache.GetPool<string>();
        pool.SetCache("a", Preload, "first");
        // The second object is ignored but its tag still counts, so the entry holds "first" under
        // both bits.
        pool.SetCache("a", Dialog, "second");

        Assert.Equal("first", pool.GetCache("a", false, 0));
        Assert.Equal(Preload | Dialog, pool.GetEntry("a")!.Tag);
    }

    [Fact]
    public void ClearingATagReleasesExactlyTheAssetsItAloneHeld()
    {
        var pool = AssetCache.GetPool<string>();
        pool.SetCache("dialog only", Dialog, "1");
        pool.SetCache("shared", Dialog | Preload, "2");
        pool.SetCache("other dialog", OtherDialog, "3");
        AssetCache.GetPool<object>().SetCache("dialog object", Dialog, 4);

        // The static Clear reaches the pools of both types. The shared entry goes from 65537 to 1
        // and stays, while entries that held the Dialog bit alone are removed.
        AssetCache.Clear(Dialog);

        Assert.Null(pool.GetEntry("dialog only"));
        Assert.Equal(Preload, pool.GetEntry("shared")!.Tag);
        Assert.Equal(OtherDialog, pool.GetEntry("other dialog")!.Tag);
        Assert.Equal(0, AssetCache.GetPool<object>().Count);
    }

    [Fact]
    public void ATagNoEntryCarriesRemovesNothing()
    {
        _strings.SetCache("a", Preload, "1");

        AssetCache.Clear(OtherDialog);

        Assert.Equal(1, _strings.Count);
    }

    [Fact]
    public void ClearingPathsDropsThemWhateverTheirBitsAndSkipsEmptyOnes()
    {
        _strings.SetCache("a", Preload | Dialog, "1");
        _strings.SetCache("b", Preload, "2");
        _objects.SetCache("a", Inline, 3);

        // Null and empty paths must be passed over without an error, and "a" has to go from the
        // string pool and the object pool alike.
        AssetCache.Clear(["a", null, string.Empty]);

        Assert.Null(_strings.GetEntry("a"));
        Assert.NotNull(_strings.GetEntry("b"));
        Assert.Equal(0, _objects.Count);
    }

    [Fact]
    public void ClearingATagOnPathsTouchesOnlyThosePaths()
    {
        _strings.SetCache("a", Dialog, "1");
        _strings.SetCache("b", Dialog | Preload, "2");
        _strings.SetCache("c", Dialog, "3");

        // Unlike Clear with paths, this takes away one bit only, so "b" survives with Preload. "c"
        // carries the same bit but is not listed and keeps it.
        AssetCache.ClearTag(["a", "b", "not cached", null, string.Empty], Dialog);

        Assert.Null(_strings.GetEntry("a"));
        Assert.Equal(Preload, _strings.GetEntry("b")!.Tag);
        Assert.Equal(Dialog, _strings.GetEntry("c")!.Tag);
    }

    [Fact]
    public void TheKeptMaskSparesItsBitsOnceOnly()
    {
        _strings.SetCache("inline", Inline | Dialog, "1");
        _strings.SetCache("preload", Preload, "2");

        // The mask is used up by the next ClearAll(false). That call cuts Inline | Dialog down to
        // Inline, removes the Preload entry, which shares no bit with the mask, and resets the
        // mask to 0, so a second call empties the pool.
        AssetCache.Keep(Inline);
        AssetCache.ClearAll(false);

        Assert.Equal(Inline, _strings.GetEntry("inline")!.Tag);
        Assert.Null(_strings.GetEntry("preload"));
        Assert.Equal(0u, AssetCache.KeepTag);

        AssetCache.ClearAll(false);

        Assert.Equal(0, _strings.Count);
    }

    [Fact]
    public void ClearingAllWhileIgnoringTagsEmptiesEveryPoolAndTheMask()
    {
        _strings.SetCache("inline", Inline, "1");
        AssetCache.Keep(Inline);

        // Passing true overrides the mask that was just set, and the mask must not linger for a
        // later clear.
        AssetCache.ClearAll(true);

        Assert.Equal(0, _strings.Count);
        Assert.Equal(0u, AssetCache.KeepTag);
    }
}
