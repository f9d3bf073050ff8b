using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.State;

namespace Game.Tests.Master;

/// <summary>A test of a sample's tables in a data folder of its own; <see cref="SampleTable{TSample}"/> holds what it reads them by.</summary>
public abstract class SampleTableTest<TSample> : FoundationHostTest
    where TSample : ISampleContent
{
    protected SampleTableTest()
        : base(MasterDbFolder.HostOptions(out var db)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }

    /// <summary>Opens a master database of the sample's tables with the given ones in place of the sample's tables of the same name.</summary>
    protected void Open(params MasterTable[] tables) => SampleTable<TSample>.Open(Db, tables);
}
