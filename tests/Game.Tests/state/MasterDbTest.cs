using Game.Tests.Foundation;

namespace Game.Tests.State;

/// <summary>A headless host with a data folder of its own and a database key set, every database closed afterwards.</summary>
public abstract class MasterDbTest : FoundationHostTest
{
    protected MasterDbTest()
        : base(MasterDbFolder.HostOptions(out var db)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }
}
