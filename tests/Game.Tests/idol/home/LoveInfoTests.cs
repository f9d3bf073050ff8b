using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Idol.Home;

/// <summary>A love-level table of levels 1 to 5 reached at 0, 100, 300, 600 and 1000 love.</summary>
public sealed class LoveInfoTests
{
    private static readonly IdolLoveLevelMaster.Row[] Levels = [new(1, 0), new(2, 100), new(3, 300), new(4, 600), new(5, 1000)];

    public static TheoryData<int, int, int, int, (float, float)[]> Gains => new()
    {
        // Inside one level: one pair.
        { 120, 200, 2, 2, [(0.1f, 0.5f)] },
        // Across two levels: to full, a full level, then the part of the level reached.
        { 50, 400, 1, 3, [(0.5f, 1f), (0f, 1f), (0f, 1f / 3f)] },
        // Reaching the top level: the last part is left out.
        { 800, 1000, 4, 5, [(0.5f, 1f)] },
        // Inside the top level, which has no next level.
        { 1000, 1100, 5, 5, [(1f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void TheSegmentsFollowTheLevelsTheGainCrosses(int before, int after, int beforeLevel, int afterLevel, (float, float)[] segments)
    {
        var info = HomeDM.LoveInfo.Create(7, "faroh", new RGBA(0xff8040ff), before, after, Levels);

        Assert.Equal((beforeLevel, afterLevel, after - before), (info.BeforeLoveLevel, info.AfterLoveLevel, info.GainLove));
        Assert.Equal(segments.Length, info.LevelGuageList.Count);
        for (var i = 0; i < segments.Length; i++)
        {
            Assert.Equal(segments[i].Item1, info.LevelGuageList[i].From, 4);
            Assert.Equal(segments[i].Item2, info.LevelGuageList[i].To, 4);
        }

        Assert.Equal(("faroh", "07"), (info.IdolName, info.LoveGaugeParticleName));
    }

    [Fact]
    public void AnEmptyTableOrALoveBelowItsFirstLevelIsRefused()
    {
        Assert.Throws<ArgumentException>(() => HomeDM.LoveInfo.Create(1, "belrin", default, 0, 10, []));
        Assert.Throws<ArgumentOutOfRangeException>(() => HomeDM.LoveInfo.Create(1, "belrin", default, -5, 10, Levels));
    }
}
