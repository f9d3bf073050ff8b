using Mirrane;

namespace Game.Tests.Foundation;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CacheAdapterPoolCollection
{
    public const string Name = "CacheAdapter pool";
}

[Collection(CacheAdapterPoolCollection.Name)]
public sealed class CacheAdapterPoolTests : IDisposable
{
    public CacheAdapterPoolTests()
    {
        CacheAdapter.Default.Clear();
    }

    public void Dispose()
    {
        CacheAdapter.Delete("pooled");
        CacheAdapter.Default.Clear();
    }

    [Fact]
    public void CreateReturnsOnePooledAdapterPerId()
    {
        var adapter = CacheAdapter.Create("pooled");

        Assert.Same(adapter, CacheAdapter.Create("pooled"));
        Assert.Equal(30, adapter.ExpireSeconds);
        Assert.Equal("pooled", adapter.Id);
        Assert.Same(CacheAdapter.Default, CacheAdapter.Create("Mirrane.CacheAdapter.Default"));
        Assert.Equal("Mirrane.CacheAdapter.Default", CacheAdapter.Default.Id);
    }

    [Fact]
    public void DeleteEmptiesAndUnpools()
    {
        var old = CacheAdapter.Create("pooled");
        old.Set("k", -1, "v");

        CacheAdapter.Delete("pooled");
        CacheAdapter.Delete("unknown");
        var fresh = CacheAdapter.Create("pooled");

        Assert.False(old.ContainsKey("k"));
        Assert.NotSame(old, fresh);
        Assert.False(fresh.ContainsKey("k"));
        Assert.Throws<ArgumentNullException>(() => CacheAdapter.Create(null!));
    }

    [Fact]
    public void DeletingTheDefaultOnlyEmptiesIt()
    {
        CacheAdapter.Default.Set("k", -1, "v");

        CacheAdapter.Delete(CacheAdapter.DefaultCacheAdapterId);

        Assert.False(CacheAdapter.Default.ContainsKey("k"));
        Assert.Same(CacheAdapter.Default, CacheAdapter.Create(CacheAdapter.DefaultCacheAdapterId));
    }
}
