using ContentBuilder.Master;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>The love gauge's record between two models, over a love-level table of levels 1 to 5 reached at 0, 100, 300, 600 and 1000 love.</summary>
public sealed class LoveInfoTests : ClientStateTest
{
    private const int IdolId = 7;

    public LoveInfoTests() =>
        new IdolRecordTables(Db).Open(new MasterTable("m_idol_love_level", IdolSchema.IdolLoveLevel, [[1, 0], [2, 100], [3, 300], [4, 600], [5, 1000]]));

    public static TheoryData<int, int, int, int, (float, float)[]> Gains => new()
    {
        // Inside one level: one pair.
        { 120, 2, 200, 2, [(0.1f, 0.5f)] },
        // Across two levels: to full, a full level, then the part of the level reached.
        { 50, 1, 400, 3, [(0.5f, 1f), (0f, 1f), (0f, 1f / 3f)] },
        // Reaching the top level: the last part is left out.
        { 800, 4, 1000, 5, [(0.5f, 1f)] },
        // Inside the top level, which has no next level.
        { 1000, 5, 1100, 5, [(1f, 1f)] },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void TheSegmentsFollowTheLevelsOfTheTwoRecords(int before, int beforeLevel, int after, int afterLevel, (float, float)[] segments)
    {
        var old = Model(before, beforeLevel);
        LogIn(Model(after, afterLevel));

        var info = new HomeDM.LoveInfo(IdolId, old);

        Assert.Equal((beforeLevel, afterLevel, after - before), (info.BeforeLoveLevel, info.AfterLoveLevel, info.GainLove));
        Assert.Equal(segments.Length, info.LevelGuageList.Count);
        for (var i = 0; i < segments.Length; i++)
        {
            Assert.Equal(segments[i].Item1, info.LevelGuageList[i].From, 4);
            Assert.Equal(segments[i].Item2, info.LevelGuageList[i].To, 4);
        }

        Assert.Equal("07", info.LoveGaugeParticleName);
        Assert.False(string.IsNullOrEmpty(info.IdolName));
    }

    [Fact]
    public void TheLevelsComeFromTheRecordsNotFromTheLove()
    {
        // The server holds level 3 at 250 love, below the table's 300: its level stands.
        var old = Model(250, 3);
        LogIn(Model(350, 3));

        var info = new HomeDM.LoveInfo(IdolId, old);

        Assert.Equal((3, 3), (info.BeforeLoveLevel, info.AfterLoveLevel));
        Assert.Equal(-50f / 300f, info.LevelGuageList[0].From, 4);
    }

    [Fact]
    public void AModelWithoutTheIdolIsRefused()
    {
        LogIn(Model(10, 1));

        Assert.Throws<InvalidDataException>(() => new HomeDM.LoveInfo(IdolId, new UserModel()));
    }

    private static UserModel Model(int love, int level) => new()
    {
        UserStatus = new UserStatus { FavoriteIdolId = IdolId },
        UserIdolByIdolId = new() { [IdolId] = new UserIdol { IdolId = IdolId, Love = love, LoveLevel = level } },
    };
}
