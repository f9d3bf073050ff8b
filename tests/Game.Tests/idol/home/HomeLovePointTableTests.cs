using Tolvane.DM;

namespace Game.Tests.Idol.Home;

/// <summary>The home's love table on the sample's love levels, whose level n starts at (n − 1) × n × 25 love up to level 50.</summary>
public sealed class HomeLovePointTableTests : Net.SampleMasterServerTest
{
    [Theory]
    [InlineData(2, 50, 150)]
    [InlineData(50, 61250, 0)]
    public void TheHomeGivesTheLoveThatReachesTheLevelAndTheNext(int level, int current, int next)
    {
        OpenSampleMaster();

        var table = HomeDM.GetIdolLovePointTable(100001, level);

        Assert.Equal((current, next), (table.CurrentExpTable, table.NextExpTable));
    }
}
