using ContentBuilder.Master;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>The sample master with its dictionaries, a logged-in player and the server clock, for the item benchmarks.</summary>
internal sealed class ItemBench : IDisposable
{
    public const long Now = 1_750_000_000;

    private readonly BenchMaster _master;

    public ItemBench(Action<MasterContent>? adjust = null)
    {
        var content = MasterContent.Sample();
        adjust?.Invoke(content);
        _master = new BenchMaster("item", content, Now);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { Level = 1 } } }));
    }

    /// <summary>The host the master runs on, for benchmarks that show screens over it.</summary>
    public global::Engine.Hosting.HeadlessHost Host => _master.Host;

    public void Dispose() => _master.Dispose();
}
