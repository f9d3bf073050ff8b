using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Popups;

/// <summary>The way to the next love level on the sample's table, whose level n starts at (n − 1) × n × 25 love up to level 50.</summary>
public sealed class LoveInfoDMTests : Net.SampleMasterServerTest
{
    /// <summary>At the threshold, one below the next, mid-level, and the top level.</summary>
    [Theory]
    [InlineData(2, 50, 100, 0f)]
    [InlineData(2, 149, 1, 0.99f)]
    [InlineData(3, 225, 75, 0.5f)]
    [InlineData(50, 61250, 0, 1f)]
    public void TheWayToTheNextLevelComesFromTheTable(int level, int love, int toNext, float rate)
    {
        OpenSampleMaster();

        var info = new LoveInfoDM.LoveInfo(1, level, love, default);

        Assert.Equal(toNext, info.LoveToNextRank);
        Assert.Equal(rate, info.LoveRateFromNextRank, 2);
        Assert.Null(IdolLoveLevelMaster.Get(51));
    }

    [Fact]
    public void ALevelWhoseNextStartsAtTheSameLoveIsFull()
    {
        OpenSampleMasterWith(new ContentBuilder.Master.MasterTable("m_idol_love_level", ContentBuilder.Master.IdolSchema.IdolLoveLevel, [[1, 0], [2, 100], [3, 100]]));

        var info = new LoveInfoDM.LoveInfo(1, 2, 100, default);

        Assert.Equal((0, 1f), (info.LoveToNextRank, info.LoveRateFromNextRank));
    }
}
