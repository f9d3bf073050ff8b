/*
 * Logs a user in with chosen stickers and selection, then checks the choice at two levels: the
 * lists and request of StickerSelectDM, and the dialog that shows them. Status and Row make the
 * stored user data, while Query, Idols and Kinds make the filter and sorter. Dialog tests go
 * through OpenChoice, and through Confirm for a tap that raises the question. The server answers
 * only while the test runs it, so the state between request and answer can be checked.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Sticker;

namespace Game.Tests.Idol.Sticker;

/// <summary>
/// The sticker choice's list and request over the local server with the builder's master, all stickers released
/// together: owned 1 (master 1, idol 1, a score-battle sticker), 2 (master 2, idol 2, a score-battle sticker), 3 (master 301, idol 1),
/// 4 (master 3, idol 3, a score-battle sticker), acquired in that order.
/// </summary>
public sealed class StickerSelectTests : SampleMasterServerTest
{
    /// <summary>
    /// The first number is the user's own sticker id, the second the master id. They differ for 3
    /// (master 301) and 4 (master 3), so a mix-up of the two shows in the expected lists.
    /// </summary>
    private static readonly StoredRow[] Owned = [Row(1, 1), Row(2, 2), Row(3, 301), Row(4, 3)];

    /// <summary>
    /// Expected ids are the user's own. With 4 selected and a filter on idol 1, the filter leaves 1
    /// and 3 and the current sticker still leads: 4, 1, 3. Without a selection the same filter
    /// gives 1, 3.
    /// </summary>
    public static TheoryData<string, int?, FilterSorterQuery, bool, int[]> Lists => new()
    {
        { "no filter, acquisition ascending", 4, Query([], SortCond.Acquired, SortOrder.Asc), false, [1, 2, 3, 4] },
        { "acquisition descending", 4, Query([], SortCond.Acquired, SortOrder.Desc), false, [4, 3, 2, 1] },
        { "release ties keep the owned order", 4, Query([], SortCond.Release, SortOrder.Desc), false, [1, 2, 3, 4] },
        { "an idol filter keeps the current first", 4, Query(Idols(1), SortCond.Acquired, SortOrder.Asc), true, [4, 1, 3] },
        { "none selected starts with the first filtered", null, Query(Idols(1), SortCond.Acquired, SortOrder.Asc), true, [1, 3] },
        { "all idols chosen leave the list", null, Query(Idols([.. Enumerable.Range(1, ContentBuilder.Master.IdolSample.IdolCount)]), SortCond.Acquired, SortOrder.Asc), true, [1, 2, 3, 4] },
        { "the kind All leaves the list", null, Query(Kinds(StickerFilterCond.All), SortCond.Acquired, SortOrder.Asc), true, [1, 2, 3, 4] },
        { "the kind ScoreBattle keeps the battle stickers", null, Query(Kinds(StickerFilterCond.ScoreBattle), SortCond.Acquired, SortOrder.Asc), true, [1, 2, 4] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheListFollowsTheQuery(string what, int? selected, FilterSorterQuery query, bool isFiltering, int[] expected)
    {
        LogInAs(Status(selected), Owned);

        var list = StickerSelectDM.FetchStickerList(query, StickerSelectDM.GetStickerList(), isFiltering);

        Assert.True(expected.SequenceEqual(list.Select(sticker => sticker.UniqueId)), what);
        // The selection must survive filtering. SingleOrDefault also throws if two stickers claim
        // to be selected, and gives null when none does, which matches a null selected.
        Assert.Equal(selected, list.SingleOrDefault(sticker => sticker.IsSelected)?.UniqueId);
    }

    [Fact]
    public void WithoutStickersTheListIsEmptyAndNothingIsSelected()
    {
        LogInAs([]);

        Assert.Empty(StickerSelectDM.FetchStickerList(Query(Idols(1), SortCond.Release, SortOrder.Asc), StickerSelectDM.GetStickerList(), true));
        Assert.Null(StickerSelectDM.GetSelectedSticker(true));
    }

    [Fact]
    public void AStoredSelectionNotOwnedGivesNone()
    {
        // The owned ids end at 4, so the stored 9 points to no sticker.
        LogInAs(Status(9), Owned);

        Assert.DoesNotContain(StickerSelectDM.GetStickerList(), sticker => sticker.IsSelected);
        Assert.Null(StickerSelectDM.GetSelectedSticker(true));
    }

    [Fact]
    public void TheChoiceMovesOnlyOnceTheServerAnswered()
    {
        LogInAs(Status(1), Owned);
        var chosen = StickerSelectDM.GetStickerList().Single(sticker => sticker.UniqueId == 3);
        var answered = false;

        StickerSelectDM.UpdateSticker(chosen, () => answered = true);
        // Checked before the server is run: the request is out, but the stored choice must still
        // be the old one.
        Assert.Equal(1, UserDM.AttachedUserStickerId);
        WaitFor(() => answered, "the sticker choice's answer");

        Assert.Equal(3, UserDM.AttachedUserStickerId);
        // The user's sticker 3 has master id 301, and Id is the master id.
        Assert.Equal(301, StickerSelectDM.GetSelectedSticker(true)?.Id);
    }

    [Fact]
    public void TheDialogMarksAndNamesTheCurrentStickerAndATapOnItOpensNothing()
    {
        LogInAs(Status(2), Owned);

        var dialog = OpenChoice();

        Assert.Equal(2, dialog.SelectedSticker?.ValueObject.UniqueId);
        Assert.Equal(dialog.SelectedSticker!.ValueObject.Name, dialog.StickerName!.Text);
        Assert.Equal(4, dialog.StickerThumbnails.Count);
        // The tiles may appear after the dialog is idle, so this waits until all four carry a
        // sticker.
        var cells = AwaitWithServer(() => Cells(dialog) is { Count: 4 } shown ? shown : null, "the tiles");
        // Each tile holds one sticker view, showing its sticker: a doubled view would cover it blank.
        Assert.All(cells, cell => Assert.Same(cell.Adaptor!.ValueObject, Assert.Single(cell.SceneObject.GetComponentsInChildren<StickerView>(true)).Sticker));
        dialog.OnClickSticker(dialog.SelectedSticker);
        // The dialog on top is still the choice itself, so no question was opened.
        Assert.Same(dialog.DialogBase, DialogDriver.Top);
    }

    [Fact]
    public void WithoutStickersTheDialogIsEmptyWithNoMarkAndNoName()
    {
        LogInAs([]);

        var dialog = OpenChoice();

        Assert.Empty(dialog.StickerThumbnails);
        Assert.Null(dialog.SelectedSticker);
        Assert.Equal(string.Empty, dialog.StickerName!.Text);
    }

    [Fact]
    public void NoKeepsTheMarkAndYesMovesItOnceTheServerAnswered()
    {
        LogInAs(Status(1), Owned);
        var dialog = OpenChoice();
        var other = dialog.StickerThumbnails.Single(adaptor => adaptor.ValueObject.UniqueId == 3);

        // Refusing must leave both the mark and the stored choice at 1, and the same sticker can
        // be tapped again afterwards.
        Host.Press(Confirm(dialog, other), CommonDialog.ButtonType.No);
        Assert.Equal(1, dialog.SelectedSticker?.ValueObject.UniqueId);
        Assert.Equal(1, UserDM.AttachedUserStickerId);

        var confirm = Confirm(dialog, other);
        Assert.Same(other.ValueObject, ((StickerChangeConfirmDialogItem)confirm.ItemBase!).StickerView!.Sticker);
        Host.Press(confirm, CommonDialog.ButtonType.Yes);
        // The press only sends the request; the mark may not move ahead of the answer.
        Assert.Equal(1, dialog.SelectedSticker?.ValueObject.UniqueId);
        RunUntilWithServer(() => dialog.SelectedSticker == other, "the mark's move after the answer");

        Assert.Equal(3, UserDM.AttachedUserStickerId);
        Assert.Equal(other.ValueObject.Name, dialog.StickerName!.Text);
        // The flag has to leave sticker 1 as well as reach 3, or two adaptors would count as
        // selected.
        Assert.Single(dialog.StickerThumbnails, adaptor => adaptor.ValueObject.IsSelected);
    }

    /// <summary>
    /// Cells without an adaptor show no sticker yet and are left out, so the count is that of
    /// filled tiles.
    /// </summary>
    private static List<StickerThumbnailCell> Cells(StickerSelectDialogItem dialog) =>
        [.. dialog.SceneObject.GetComponentsInChildren<StickerThumbnailCell>().Where(cell => cell.Adaptor is not null)];

    /// <summary>
    /// The packs are installed before the dialog opens, since its content loads from them. The wait
    /// ends only when the top dialog is idle and holds the sticker choice, so callers never tap
    /// during the opening.
    /// </summary>
    private StickerSelectDialogItem OpenChoice()
    {
        StickerContent.Install();
        CommonDialog.Open(AssetPath.StickerSelectDialogItemPath);
        return AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: StickerSelectDialogItem item } ? item : null, "the sticker choice's opening");
    }

    /// <summary>
    /// Taps a sticker other than the current one and returns the question once it is idle; for the
    /// current sticker no question opens and the wait would not be met.
    /// </summary>
    private CommonDialog Confirm(StickerSelectDialogItem dialog, CellAdaptor<Tolvane.DM.Sticker> adaptor)
    {
        dialog.OnClickSticker(adaptor);
        return AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: StickerChangeConfirmDialogItem } top ? top : null, "the question's opening");
    }

    /// <summary>
    /// Null leaves the key out altogether instead of storing a null id, which stands for a user who
    /// never chose.
    /// </summary>
    private static Dictionary<string, JsonNode?> Status(int? selected) => selected is { } id ? new() { ["user_sticker_id"] = id } : [];

    private static FilterSorterQuery Query(Dictionary<FilterCondType, List<IFilterSorterCondition>> filters, SortCond sorter, SortOrder order) =>
        new(filters, new SorterInfoCondition(sorter), order);

    private static Dictionary<FilterCondType, List<IFilterSorterCondition>> Idols(params int[] idols) =>
        new() { [FilterCondType.Idol] = [.. idols.Select(idol => new IdolFilterCondition(idol))] };

    private static Dictionary<FilterCondType, List<IFilterSorterCondition>> Kinds(StickerFilterCond kind) =>
        new() { [FilterCondType.Sticker] = [new StickerFilterCondition(kind)] };

    /// <summary>
    /// The time grows with the id, 101 for sticker 1 up to 104 for sticker 4, so acquisition order
    /// equals id order.
    /// </summary>
    private static StoredRow Row(int id, int stickerId) =>
        new("user_sticker_by_id", id, new JsonObject { ["id"] = id, ["sticker_master_id"] = stickerId, ["acquired_at"] = 100 + id });
}
