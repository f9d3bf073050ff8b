/*
 * Drives the drop-rate dialog through a running host and checks its tabs, the rows bound to its
 * list and the idol filter. Open stores a group, opens the dialog on it and waits until it has
 * settled. A test then switches tabs by index, 0 for the rules, 1 for the normal rates and 2 for
 * the special rates, and reads either the entries behind the list or, through Shown, the view
 * bound to one row. Views follow the entries only after frames have been stepped, so a step comes
 * between an action and a look at a row.
 */
using Engine;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Gacha;
using static Game.Tests.Shop.Gacha.GachaDropRateTests;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;
using GachaGroup = Tolvane.DM.GachaGroup;
using Tab = Tolvane.View.Gacha.GachaDropRateDialogItem.GachaRateCategory;

namespace Game.Tests.Shop.Gacha;

/// <summary>The drop-rate dialog on its built-in template: its tabs, rows and idol filter over the sample texts.</summary>
public sealed class GachaDropRateDialogItemTests : GachaTest
{
    /// <summary>
    /// Prepares what the dialog needs before one can open: card texts, the scheduler, a default
    /// font and an event system. The frame at the end lets the host take in the new scene object.
    /// </summary>
    public GachaDropRateDialogItemTests()
    {
        OpenDictionary("card");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Host.StepFrame();
    }

    [Fact]
    public void OpeningShowsTheRulesFromTheTopWithoutTheirClosingGap()
    {
        var item = Open(IdolSelectGroup());

        Assert.Equal(Tab.TextTab, item.CurrentTab);
        Assert.Equal(GachaTopDM.GetGachaDropRateDialogTitleText(), item.Title);
        Assert.Equal(CellType.Space, item.CurrentEntries[^1].Type);
        // The entries keep their closing gap, but the list is given one row less, so the two
        // counts differ by exactly one.
        Assert.Equal(item.CurrentEntries.Count - 1, item.VariableListVertical!.Model.Count());
        Assert.Contains(item.VariableListVertical.VisibleCellHashSet, cell => cell.Index == 0);
        Assert.False(item.Tab3NoneObject!.ActiveSelf);
    }

    [Fact]
    public void ACardRowShowsItsCornersOnlyBeforeItsSectionsGapAndIsStripedByListPosition()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        Host.StepFrames(2);

        var entries = item.CurrentEntries;
        // The first two idols' blocks: rows that end sections and rows inside them, on odd and even positions.
        var lastBlock = entries.ToList().FindLastIndex(cell => cell.Type == CellType.NoFrameListTop);
        // The range stops before the last block's top row, so the index + 1 looked up below stays
        // inside the entries. The check for emptiness keeps the loop from passing without having
        // looked at a row.
        var cards = Enumerable.Range(0, lastBlock).Where(i => entries[i].Type == CellType.CardDropRate).ToList();
        Assert.NotEmpty(cards);
        foreach (var index in cards)
        {
            var row = Shown<GachaCardDropRateTemplate>(item, index);
            // The corner belongs to the last card of a section, which is the one followed by a
            // gap.
            Assert.Equal(entries[index + 1].Type == CellType.Space, row.CellLeftCorner!.ActiveSelf);
            // Stripes go by the position in the whole list: index 3 is gray and index 4 white,
            // wherever a section begins.
            Assert.Equal(index % 2 == 1 ? UIColor.ColorType.TableGray.GetColor() : Color.White, row.CellLeftBackground!.Color);
            Assert.Equal(entries[index].Card!.CardRate, row.RateText!.Text);
        }
    }

    [Fact]
    public void ChoosingAnIdolFiltersTheTabAndLeavingTheTabClearsTheChoice()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        Host.StepFrames(2);
        var all = item.CurrentEntries.Count(cell => cell.Type == CellType.CardDropRate);

        var filter = Shown<GachaIdolFilterTemplate>(item, 0);
        // The arguments are the button's position and the idol's id. Idol 5 is third in the
        // group's order of 7, 2, 5, hence the third button is the one that lights up.
        filter.OnClick(2, 5);
        Host.StepFrames(2);

        Assert.Equal(5, item.FilterIdolIdByRateType[CellRateType.Normal]);
        Assert.Equal(2, item.CurrentEntries.Count(cell => cell.Type == CellType.CardDropRate));
        Assert.Equal([false, false, true], Shown<GachaIdolFilterTemplate>(item, 0).Buttons.Select(button => button.IsOn));

        // Leaving for another tab is what drops the choice, so coming back must give the full
        // number of card rows and no lit button.
        item.TabGroup.SetActive(2);
        item.TabGroup.SetActive(1);
        Host.StepFrames(2);

        Assert.Empty(item.FilterIdolIdByRateType);
        Assert.Equal(all, item.CurrentEntries.Count(cell => cell.Type == CellType.CardDropRate));
        Assert.All(Shown<GachaIdolFilterTemplate>(item, 0).Buttons, button => Assert.False(button.IsOn));
    }

    [Fact]
    public void PressingTheChosenIdolAgainShowsAllIdols()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        Host.StepFrames(2);
        var all = item.CurrentEntries.Count;

        Shown<GachaIdolFilterTemplate>(item, 0).OnClick(1, 2);
        Host.StepFrames(2);
        // The row is fetched again instead of being kept, because the first press rebuilds the
        // list and may bind the row to another view.
        Shown<GachaIdolFilterTemplate>(item, 0).OnClick(1, 2);
        Host.StepFrames(2);

        Assert.Empty(item.FilterIdolIdByRateType);
        Assert.Equal(all, item.CurrentEntries.Count);
    }

    [Fact]
    public void SwitchingTabsWithoutAChoiceKeepsTheBuiltLists()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        var normal = item.CurrentEntries;

        item.TabGroup.SetActive(0);
        item.TabGroup.SetActive(1);

        // The same instance proves that the list was reused; equal contents alone would also pass
        // after a rebuild.
        Assert.Same(normal, item.CurrentEntries);
    }

    [Fact]
    public void AGroupWithoutSpecialSectionsShowsTheEmptyNoteOnTheSpecialTab()
    {
        // With one plain card and no optional slot or guarantee, the special tab has no section to
        // show, so its list is empty and the note takes its place.
        var item = Open(Group(1, Draw(11)), wire => wire.GachaCardList = [Card(100001, "ur1")]);

        item.TabGroup!.SetActive(2);
        Host.StepFrames(2);

        Assert.Equal(Tab.SpecialRateTab, item.CurrentTab);
        Assert.True(item.Tab3NoneObject!.ActiveSelf);
        Assert.Equal(0, item.VariableListVertical!.Model.Count());
    }

    [Fact]
    public void IdolButtonsAreLabelledWithTheIdolsFirstNameInTheirOrder()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        Host.StepFrames(2);

        var labels = Shown<GachaIdolFilterTemplate>(item, 0).Buttons.Select(button => button.OnText!.Text);

        var format = GachaTopDM.DropRateFilterIdolNameSizeFormat();
        // The labels follow the group's order of 7, 2, 5 and are not sorted by id.
        Assert.Equal([.. new[] { 7, 2, 5 }.Select(idol => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, GachaTopDM.GetIdolFirstName(idol)))], labels);
    }

    [Fact]
    public void ARowBoundAgainToASectionOfOtherIdolsShowsOnlyThoseIdols()
    {
        var item = Open(IdolSelectGroup());
        item.TabGroup!.SetActive(1);
        Host.StepFrames(2);
        var row = Shown<GachaIdolFilterTemplate>(item, 0);

        // The row had three buttons and is now bound to two idols, as happens when a list reuses a
        // view. The third button must no longer count, and the lit one must come from the new
        // section's choice: idol 2, now in second place.
        row.Setup(0, [5, 2], (_, _, _) => { }, (_, _) => { }, CellRateType.Guaranteed, new Dictionary<CellRateType, int> { [CellRateType.Guaranteed] = 2 });
        Host.StepFrame();

        var format = GachaTopDM.DropRateFilterIdolNameSizeFormat();
        Assert.Equal([.. new[] { 5, 2 }.Select(idol => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, GachaTopDM.GetIdolFirstName(idol)))], row.Buttons.Select(button => button.OnText!.Text));
        Assert.Equal([false, true], row.Buttons.Select(button => button.IsOn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(999)]
    public void AnIdolIdWithoutARowHasAnEmptyName(int idolId) => Assert.Equal(string.Empty, GachaTopDM.FindIdolFirstName(idolId));

    [Fact]
    public void ALongDescriptionGrowsItsRowToTheTitleTheGapAndEveryLine()
    {
        var item = Open(IdolSelectGroup());
        var index = item.CurrentEntries.ToList().FindIndex(cell => cell.Type == CellType.Description);
        var block = Shown<GachaDescriptionTemplate>(item, index);

        var shortHeight = block.GetHeight("一行");
        var longHeight = block.GetHeight(string.Join("\n", Enumerable.Repeat("提供割合の説明の行", 12)));

        // Taking the title and the gap from the short height leaves the height of one line. If
        // those took 40 of 60, a line would be 20 and the long text must exceed 60 + 10 × 20 - 1 =
        // 259; twelve full lines would reach 280, so about one line of slack is allowed.
        Assert.True(longHeight > shortHeight + (10 * (shortHeight - ContentBuilder.BuiltIn.Gacha.GachaDropRateFamily.DescriptionTitleHeight - ContentBuilder.BuiltIn.Gacha.GachaDropRateFamily.DescriptionSpacing)) - 1f);
    }

    private GachaDropRateDialogItem Open(Wendrel.Structure.GachaGroup wire, Action<Wendrel.Structure.GachaGroup>? change = null)
    {
        // The change has to be made before the group is stored and wrapped, so that the dialog is
        // built from the changed group.
        change?.Invoke(wire);
        Begin(null, wire);
        var dialog = CommonDialog.Open(AssetPath.GachaDropRateDialogItemPath, GachaDropRateDialogItem.CreateParameter(new GachaGroup(wire)));
        Host.Settle(dialog);
        Host.StepFrames(2);
        return Assert.IsType<GachaDropRateDialogItem>(dialog.ItemBase);
    }

    // Scrolls the row into view and returns its view once the list has bound it.
    private T Shown<T>(GachaDropRateDialogItem item, int index)
        where T : Component
    {
        // The list holds views just for rows near the visible part, so the row is scrolled to
        // first and gets two frames to be bound. A view may serve another row after further
        // scrolling, so use it before the next jump.
        item.VariableListVertical!.JumpByIndex(index, 0f);
        Host.StepFrames(2);
        var cell = Assert.Single(item.VariableListVertical.VisibleCellHashSet, cell => cell.Index == index);
        return cell.GetComponent<T>()!;
    }
}
