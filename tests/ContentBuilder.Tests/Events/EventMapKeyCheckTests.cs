using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Events;

/// <summary>The server keys a player's map rows by numbers built from the ids, so the builder refuses map content whose keys collide or leave 32 bits.</summary>
public sealed class EventMapKeyCheckTests
{
    /// <summary>Stage and mission factors, map ids, and the part of the refusal that names the clash.</summary>
    public static TheoryData<int, int, int, string> Refused => new()
    {
        { 0, 0, 801, "stage key 0 of stage 2 of map 801 is also the key of stage 1 of map 801" },
        { 1000, 1, 801, "mission key 801003 of mission 1 of stage 2 of map 801 is also the key of mission 2 of stage 1 of map 801" },
        { 1000, 10, 3_000_000, "leaves 32 bits" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void CollidingOrOverlongKeysAreRefused(int stageFactor, int missionFactor, int mapId, string named)
    {
        var content = Content(stageFactor, missionFactor, mapId);

        var error = Assert.Throws<InvalidOperationException>(() => EventMapKeyCheck.Check(content));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSampleKeysAreUniqueAndFit()
    {
        EventMapKeyCheck.Check(Content(1000, 10, 801));
        EventMapKeyCheck.Check(MasterContent.Sample());
    }

    /// <summary>Stages 1 and 2 of the map, two missions of each, no lives.</summary>
    private static MasterContent Content(int stageFactor, int missionFactor, int mapId) => new()
    {
        ConstantInts = new() { [ConstantInt.EventMapStageCoefficient] = stageFactor, [ConstantInt.EventMapStageMissionCoefficient] = missionFactor },
        Tables =
        [
            new("m_event_map_stage", EventSchema.EventMapStage, [[mapId, 1, 1, null, 0, 0, 0], [mapId, 2, 2, 1, 0, 0, 0]]),
            new("m_event_map_mission", EventSchema.EventMapMission, [[mapId, 1, 1, 5, null, 1], [mapId, 1, 2, 5, null, 1], [mapId, 2, 1, 5, null, 1], [mapId, 2, 2, 5, null, 1]]),
        ],
    };
}
