using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events.FlowerStand;

/// <summary>What the accessory choice and its confirmation show of the sample event's three steps, and the stored choice, against the local server.</summary>
public sealed class FlowerStandAccessoryDialogTests : FlowerStandLoopbackTest
{
    private const int EventId = FlowerStandEventFacts.Id;

    [Theory]
    [InlineData(2, true, "ui_event_flower_stand_accessory_select_dialog_lock_message")]
    [InlineData(3, false, "ui_event_flower_stand_accessory_select_dialog_message")]
    public void TheAccessoriesUnlockTogetherAtTheLastStep(int step, bool locked, string message)
    {
        Open(step, accessory: null);

        var info = EventFlowerStandDM.GetEventFlowerStandAccessorySelectDialogInfo(EventId);

        Assert.Equal([1, 3], info.MiniObjectList.Select(content => content.Id));
        Assert.All(info.MiniObjectList, content => Assert.Equal(locked, content.IsLock));
        Assert.Equal(LocaleDM.GetText(EventFlowerStandDM.TextCategory, message, $"フラスタ{EventId}"), info.Message);
    }

    [Theory]
    [InlineData(3, "ui_event_flower_stand_accessory_select_confirm_dialog_select_message", "thumb/3")]
    [InlineData(null, "ui_event_flower_stand_accessory_select_confirm_dialog_unselect_message", "")]
    public void TheConfirmationShowsTheChosenAccessoryOrTheRemovalAndTheChoiceIsStoredOnce(int? accessory, string message, string picture)
    {
        Open(step: 3, accessory: 1);
        var completed = 0;

        var info = EventFlowerStandDM.GetEventFlowerStandAccessoryConfirmDialogInfo(EventId, accessory);
        EventFlowerStandDM.ChoiseFlowerStandAccessory(EventId, accessory, () => completed++);
        WaitFor(() => completed > 0 || Reactions.Terminals > 0, "the stored accessory");

        Assert.Equal((LocaleDM.GetText(EventFlowerStandDM.TextCategory, message, $"フラスタ{EventId}"), picture), (info.Message, info.AccessoryTexturePath));
        Assert.Equal(1, completed);
        Assert.Equal(accessory, UserDM.UserEventFlowerStandById[EventId]!.Accessory);
    }

    // Slot 2 left empty: the others keep their numbers.
    private void Open(int step, int? accessory)
    {
        Enter(4, Stand(EventId, 4, 4, step, accessory));
        Deliver([Event(EventId, -200, values: [("accessory_path_1", "acc/1"), ("accessory_path_3", "acc/3"), ("accessory_thumb_path_1", "thumb/1"), ("accessory_thumb_path_3", "thumb/3")])]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
    }
}
