/*
 * Reads the stand's display data from EventFlowerStandDM without opening a scene. Each test enters
 * a player with or without a stand, delivers one event and makes it current through
 * SetFlowerStandEventId before asking, because the getters used here take no event id and answer
 * for the current event.
 */
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Events.FlowerStand;

/// <summary>What the scene's stand shows of the sample event's published pictures: the layers at each step, and the accessories kept by slot.</summary>
public sealed class EventFlowerStandSceneTests : FlowerStandLoopbackTest
{
    private const int EventId = FlowerStandEventFacts.Id;

    /// <summary>
    /// Each flower path ends in the step, then the colour: main colour 4 at step 2 gives
    /// flower_main_2_4, sub colour 9 gives flower_sub_2_9. Step 0 leaves both paths empty and the
    /// flower inactive, and a stand without an accessory reads as -1 instead of null.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, false, "", "", -1)]
    [InlineData(2, 3, false, true, "event/flower_main_2_4", "event/flower_sub_2_9", 3)]
    [InlineData(3, null, true, true, "event/flower_main_3_4", "event/flower_sub_3_9", -1)]
    public void TheLayersFollowTheStepAndTheColours(int step, int? accessory, bool isMax, bool active, string main, string sub, int accessoryId)
    {
        Enter(4, Stand(EventId, 4, 9, step, accessory));
        Deliver([Event(EventId, -200)]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);

        var stand = EventFlowerStandDM.GetFlowerStandTexturePathInfo();

        Assert.Equal((isMax, active, "event/flower_base", main, sub, accessoryId), (stand.IsMax, stand.IsActiveFlower, stand.BaseFlowerStandPath, stand.MainFlowerStandPath, stand.SubFlowerStandPath, stand.AccessoryFlowerStandID));
        // The lock depends on the step alone: the row at step 2 has accessory 3 stored and still
        // reads as locked.
        Assert.Equal(!isMax, EventFlowerStandDM.CheckAccessoryLock());
    }

    [Fact]
    public void AnEmptySlotKeepsTheOthersInTheirPlaces()
    {
        Enter(4, Stand(EventId, 4, 4, 3, 3));
        Deliver([Event(EventId, -200, values: [("accessory_path_1", "acc/1"), ("accessory_path_3", "acc/3")])]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);

        // The gap stays as null, so accessory n is found at index n - 1; dropping it would move
        // accessory 3 to index 1.
        Assert.Equal<IEnumerable<string?>>(["acc/1", null, "acc/3"], EventFlowerStandDM.GetFlowerStandAccessoryTexturePath());
        Assert.Equal(3, EventFlowerStandDM.GetSelectedAccessory());
    }

    [Fact]
    public void WithoutAStandTheEventReadsAsNotEntered()
    {
        Enter(4);
        Deliver([Event(EventId, -200)]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);

        Assert.True(EventFlowerStandDM.CheckAccessoryLock());
        Assert.False(EventFlowerStandDM.GetFlowerStandTexturePathInfo().IsActiveFlower);
    }
}
