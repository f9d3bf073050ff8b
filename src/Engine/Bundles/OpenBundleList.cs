namespace Engine.Bundles;

/// <summary>The bundles open in one loop, or in the process where no loop runs; reached from the loop's loader threads too.</summary>
internal sealed class OpenBundleList
{
    private readonly Lock _gate = new();
    private readonly List<AssetBundle> _bundles = [];

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _bundles.Count;
            }
        }
    }

    public void Add(AssetBundle bundle)
    {
        lock (_gate)
        {
            _bundles.Add(bundle);
        }
    }

    public void Remove(AssetBundle bundle)
    {
        lock (_gate)
        {
            _bundles.Remove(bundle);
        }
    }

    /// <summary>The open bundles as they are now, so loading from them runs outside the lock.</summary>
    public AssetBundle[] Snapshot()
    {
        lock (_gate)
        {
            return [.. _bundles];
        }
    }
}
