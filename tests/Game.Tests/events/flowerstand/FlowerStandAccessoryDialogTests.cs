/*
 * Follows an accessory from the choice's data to the player's stored stand. Open prepares the
 * player, the event and its picture paths for every test; the first two tests then ask
 * EventFlowerStandDM directly, while the last two go through OpenChoice and LoadedTiles to press
 * real tiles and buttons. Storing is a request to the local server, so these tests keep stepping
 * until its callback has run before they read UserDM.
 */
using Game.Tests.View.Dialog;
using SampleFacts;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.EventFlowerStand;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Game.Tests.Events.FlowerStand;

/// <summary>
/// What the accessory choice and its confirmation show of the sample event's three steps, and the stored choice, against
/// the local server; the dialogs themselves on their built-in templates with the demo pictures installed.
/// </summary>
public sealed class FlowerStandAccessoryDialogTests : FlowerStandLoopbackTest
{
    private const int EventId = FlowerStandEventFacts.Id;

    /// <summary>
    /// Unlocking is decided by the stand's step for the whole list: at step 2 both accessories are
    /// locked, at step 3 neither is. Only the filled slots are listed, hence the ids 1 and 3
    /// without a 2.
    /// </summary>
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
    [InlineData(3, "ui_event_flower_stand_accessory_select_confirm_dialog_select_message")]
    [InlineData(null, "ui_event_flower_stand_accessory_select_confirm_dialog_unselect_message")]
    public void TheConfirmationShowsTheChosenAccessoryOrTheRemovalAndTheChoiceIsStoredOnce(int? accessory, string message)
    {
        // Slots count from one and the path array from zero, so accessory 3 reads index 2. A
        // removal has no picture and expects an empty path.
        var picture = accessory is { } slot ? FlowerStandEventFacts.AccessoryThumbPaths[slot - 1] : string.Empty;
        // Accessory 1 is stored beforehand so that both cases change something: to 3, or to null
        // for the removal.
        Open(step: 3, accessory: 1);
        var completed = 0;

        var info = EventFlowerStandDM.GetEventFlowerStandAccessoryConfirmDialogInfo(EventId, accessory);
        EventFlowerStandDM.ChoiseFlowerStandAccessory(EventId, accessory, () => completed++);
        // The wait also ends when Reactions.Terminals rises, so a request that ends without
        // completing fails on the count of 1 below instead of waiting on for a callback.
        WaitFor(() => completed > 0 || Reactions.Terminals > 0, "the stored accessory");

        Assert.Equal((LocaleDM.GetText(EventFlowerStandDM.TextCategory, message, $"フラスタ{EventId}"), picture), (info.Message, info.AccessoryTexturePath));
        Assert.Equal(1, completed);
        Assert.Equal(accessory, UserDM.UserEventFlowerStandById[EventId]!.Accessory);
    }

    // A tile marked turns Yes on and unmarked off again; Yes confirms above the choice, whose Yes stores the accessory,
    // hands it to the stand and closes both dialogs.
    [Fact]
    public void TheChoiceMarksATileAndItsConfirmationStoresItAndClosesBoth()
    {
        // No accessory is stored at the start, so no tile is marked yet and Yes begins switched
        // off.
        Open(step: 3, accessory: null);
        var decided = new List<int>();
        var (choiceDialog, choice) = OpenChoice(decided);
        var tiles = LoadedTiles(choiceDialog);
        Assert.Equal([1, 3], tiles.Select(tile => tile.Adaptor!.ValueObject.Id));
        Assert.All(tiles, tile => Assert.True(tile.Button!.Clickable));
        Assert.False(choiceDialog.YesClickable());

        // Three taps on the same tile: the first marks it, the second clears both the mark and
        // CurrentAccessory, the third marks it again so that Yes can be pressed. tiles[1] is
        // accessory 3, as slot 2 has no tile.
        tiles[1].Button!.Execute(InputEventType.OnClick);
        Assert.True(choiceDialog.YesClickable());
        Assert.Equal([false, true], tiles.Select(tile => tile.SelectedMark!.ActiveSelf));
        tiles[1].Button!.Execute(InputEventType.OnClick);
        Assert.False(choiceDialog.YesClickable());
        Assert.Null(choice.CurrentAccessory);
        tiles[1].Button!.Execute(InputEventType.OnClick);

        Host.Press(choiceDialog, ButtonType.Yes);
        var confirmDialog = IdleDialog<EventFlowerStandAccessoryConfirmDialogItem>();
        // The choice has to stay open beneath the confirmation, because nothing is stored until
        // the second Yes.
        Assert.True(choiceDialog.IsOpen());
        Assert.Equal(FlowerStandEventFacts.AccessoryThumbPaths[2], ((EventFlowerStandAccessoryConfirmDialogItem)confirmDialog.ItemBase!).DialogInfo!.AccessoryTexturePath);
        Host.Press(confirmDialog, ButtonType.Yes);
        // The lambda gives null until the callback has added an id, which keeps the server and the
        // frames running until the choice is stored.
        AwaitWithServer(() => decided.Count > 0 ? decided : null, "the stored choice");
        // The callback can arrive while the choice is still closing, so its closing frames are
        // stepped before IsOpen is checked.
        Host.StepWhileClosing(choiceDialog);

        Assert.Equal([3], decided);
        Assert.Equal(3, UserDM.UserEventFlowerStandById[EventId]!.Accessory);
        Assert.Single(Received("/eventFlowerStand/choiceFlowerStandAccessory"));
        Assert.False(confirmDialog.IsOpen());
        Assert.False(choiceDialog.IsOpen());
    }

    // Below the last step every tile is masked and refuses a tap; the accessory shown before stays marked, Yes off.
    [Fact]
    public void BelowTheLastStepTheTilesAreLockedAndYesStaysOff()
    {
        // Accessory 3 is stored although step 2 is below the last one, which gives the locked
        // dialog a marked tile to keep.
        Open(step: 2, accessory: 3);
        var (choiceDialog, choice) = OpenChoice([]);
        var tiles = LoadedTiles(choiceDialog);

        // tiles[0] is accessory 1: had the tap been accepted, CurrentAccessory would no longer be
        // 3 and Yes could have turned on.
        tiles[0].Button!.Execute(InputEventType.OnClick);

        Assert.All(tiles, tile => Assert.Equal((true, true, false), (tile.BlackMask!.ActiveSelf, tile.LockIcon!.ActiveSelf, tile.Button!.IsEnableColor)));
        Assert.Equal(3, choice.CurrentAccessory?.Id);
        Assert.False(choiceDialog.YesClickable());
    }

    // Slot 2 left empty: the others keep their numbers.
    private void Open(int step, int? accessory)
    {
        // The player's favourite and both colours stay at 4, since these tests vary only the step
        // and the accessory.
        Enter(4, Stand(EventId, 4, 4, step, accessory));
        Deliver([Event(EventId, -200, values: [
            ("accessory_path_1", FlowerStandEventFacts.AccessoryPaths[0]), ("accessory_path_3", FlowerStandEventFacts.AccessoryPaths[2]),
            ("accessory_thumb_path_1", FlowerStandEventFacts.AccessoryThumbPaths[0]), ("accessory_thumb_path_3", FlowerStandEventFacts.AccessoryThumbPaths[2])])]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
    }

    /// <summary>
    /// Open must have run first, as the dialog is built from that event's data. Each id the dialog
    /// decides on is added to the given list, so its count also tells how often the callback ran.
    /// </summary>
    private (CommonDialog Dialog, EventFlowerStandAccessorySelectDialogItem Item) OpenChoice(List<int> decided)
    {
        // The pictures are installed before the dialog opens, because LoadedTiles waits until each
        // tile has its texture.
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteFlowerStandPictures);
        CommonDialog.Open(AssetPath.EventFlowerStandAccessorySelectDialogItemPath, EventFlowerStandAccessorySelectDialogItem.CreateParameter(EventId, decided.Add));
        var dialog = IdleDialog<EventFlowerStandAccessorySelectDialogItem>();
        return (dialog, (EventFlowerStandAccessorySelectDialogItem)dialog.ItemBase!);
    }

    // The shown tiles in slot order, once their thumbnails are loaded.
    private List<EventFlowerStandAccessoryThumbnail> LoadedTiles(CommonDialog dialog) => AwaitWithServer(
        () => dialog.SceneObject.GetComponentsInChildren<EventFlowerStandAccessoryThumbnail>()
            .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Adaptor is not null).OrderBy(tile => tile.Adaptor!.ValueObject.Id).ToList() is { Count: 2 } tiles
            && tiles.All(tile => !tile.IsLoading() && tile.Image?.Texture is not null) ? tiles : null,
        "the accessories' thumbnails");
}
