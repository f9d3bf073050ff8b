/*
 * Tests the paged list of cards from which a board is opened: paging, blinking icons, the skip
 * mode, filter and sort, return points and the disk space check. Most tests open the screen
 * through OpenSelect, act on Select and read back its cells, where a null Adaptor marks an empty
 * one. Tests that arrive with a target card log in and Enter first, then call EnterWithTarget,
 * which loads the screen with the card id in a Memory and awaits the board. A filter that should
 * already hold on arrival has to be saved before Enter.
 */
using Game.Tests.View.Dialog;
using Mirrane;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.DM.Dbapi;
using SkipMode = Tolvane.DM.ContentBoardDM.MemorialBoardUnlockEffectSkipMode;

namespace Game.Tests.Cards.View.Board;

/// <summary>The board select screen of the card scene over loopback for the showcase player.</summary>
public sealed class ContentBoardSelectTests : CardScreenTest
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(14, 0, 14)]
    [InlineData(15, 1, 1)]
    [InlineData(28, 1, 14)]
    [InlineData(29, 2, 1)]
    public void PagesHoldFourteenKindsAndTheLastPageTheRest(int kinds, int lastPage, int onLastPage)
    {
        // PageCount gives the index of the last page, not the number of pages: 14 kinds give 0 and
        // 15 give 1. No kinds at all still give page 0.
        Assert.Equal(lastPage, ContentBoardSelect.PageCount(kinds));
        // The last page holds what the full pages before it leave over: 29 kinds less two pages of
        // 14 is 1.
        Assert.Equal(onLastPage, ContentBoardSelect.ViewCount(kinds, lastPage, lastPage));
    }

    [Fact]
    public void TheScreenShowsTheFirstPageAndTurnsPagesWithoutWrappingButNotUnderADialog()
    {
        OpenSelect();

        var ids = Select.UserUniqueCardIds;
        Assert.Equal(Tolvane.DM.WendrelDM.UserDM.UserCardUniqueByCardId.Count, ids.Count);
        Assert.Equal(ContentBoardSelect.PageCount(ids.Count), Select.MaxPageIndex);
        // Page indexes start at 0 but the text counts from 1, so 1 is added to the last index.
        Assert.Equal($"1/{Select.MaxPageIndex + 1}", Select.PageText!.Text);
        // Compared as a sequence, so the cells must follow the order of the id list as well as
        // hold the right cards.
        Assert.Equal(ids.Take(ContentBoardSelect.MaxCellCount), Select.Cells.Where(cell => cell.Adaptor is not null).Select(cell => cell.Adaptor!.ValueObject.CardId));
        Assert.False(Select.PrevButton!.IsEnableColor);

        // Turning back from the first page must leave the index at 0 and not jump to the last
        // page.
        Select.OnPrevPage(false);
        Assert.Equal(0, Select.PageIndex);
        Select.OnNextPage(false);
        // Two turns from page 0 have to end on the last page, so this holds only while the
        // showcase's cards fill no more than three pages.
        Select.OnNextPage(true);
        Assert.Equal(Select.MaxPageIndex, Select.PageIndex);
        Assert.Equal(ids.Count - (Select.MaxPageIndex * ContentBoardSelect.MaxCellCount), Select.Cells.Count(cell => cell.Adaptor is not null));
        Assert.All(Select.Cells.Where(cell => cell.Adaptor is null), cell => Assert.True(cell.EmptyImageObject!.ActiveSelf));
        Assert.False(Select.NextButton!.IsEnableColor);

        MessageDialog.Open("a dialog");
        Host.StepFrames(2);
        // The screen stands on the last page, so a turn back would normally succeed; the index
        // staying put shows that the open dialog blocks it.
        Select.OnPrevPage(true);
        Assert.Equal(Select.MaxPageIndex, Select.PageIndex);
    }

    [Fact]
    public void ACellWithASuitAndASignBlinksInTurnsAndAPlainOneStaysShown()
    {
        OpenSelect();
        var blinking = CellOf(BlinkingKind);
        var plain = CellOf(PlainKind);
        Assert.True(blinking.IsBlinking);
        Assert.False(plain.IsBlinking);

        Host.StepFrames(1);
        // Both alphas are read at the start of the blink and again 3 s later, when they must have
        // changed places: (1, 0) becomes (0, 1).
        var (suit, sign) = (Alpha(blinking.AnotherSuitUnlockedIcon!), Alpha(blinking.SignUnlockedIcon!));
        Host.Advance(3000);
        Host.StepFrames(1);

        Assert.Equal((1f, 0f), (Round(suit), Round(sign)));
        Assert.Equal((0f, 1f), (Round(Alpha(blinking.AnotherSuitUnlockedIcon!)), Round(Alpha(blinking.SignUnlockedIcon!))));
        // A cell that does not blink keeps its locked icons at full alpha, read here after the
        // same 3 s.
        Assert.All(new[] { plain.AnotherSuitLockedIcon, plain.SignLockedIcon, plain.CommentLockedIcon }, icon => Assert.Equal(1f, Alpha(icon!)));
    }

    [Fact]
    public void TheSkipModeCyclesAndTheScreenShowsTheStoredModeWhenEnteredAgain()
    {
        OpenSelect();
        var seen = new List<(SkipMode, bool, string)>();
        for (var i = 0; i < 3; i++)
        {
            Select.UnlockSkipModeChangeButton!.Execute(InputEventType.OnClick);
            seen.Add((ContentBoardDM.CurrentSkipMode, Select.UnlockSkipModeChangeToggle!.IsOn, Select.UnlockSkipModeChangeToggleOnText!.Text));
        }

        // The cycle starts from NotSkip, so the third click returns to it. In that mode the toggle
        // is off, but its on-text still holds the message for All, as nothing replaces it.
        Assert.Equal(
            [(SkipMode.SkipCellEffect, true, ContentBoardDM.GetSkipModeSkipCellEffectMessage()), (SkipMode.All, true, ContentBoardDM.GetSkipModeAllMessage()), (SkipMode.NotSkip, false, ContentBoardDM.GetSkipModeAllMessage())],
            seen);
        // Leaves a mode other than the starting one stored, so that the screen shown on the second
        // entry cannot match merely by default.
        Select.UnlockSkipModeChangeButton!.Execute(InputEventType.OnClick);
        Scene.OnEscapeEvent();
        WaitFor("Top");
        Scene.CardTop!.ContentBoardButton!.Execute(InputEventType.OnClick);
        WaitFor("ContentBoardSelect");

        Assert.Equal((int)SkipMode.SkipCellEffect, Wendrel.TnLocalStorage.UnlockEffectSkipMode);
        Assert.True(Select.UnlockSkipModeChangeToggle!.IsOn);
        Assert.Equal(ContentBoardDM.GetSkipModeSkipCellEffectMessage(), Select.UnlockSkipModeChangeToggleOnText!.Text);
    }

    [Theory]
    [InlineData(PlainKind, true)]
    [InlineData(BlinkingKind, false)]
    public void ATapCarriesTheReturnPointOfItsOwnCardOnly(int left, bool carried)
    {
        // The tapped card is PlainKind in both cases; only the card named in the left-over return
        // point differs.
        OpenSelect();
        var top = new Memory();
        top.Set(ContentBoardDialogItem.CardIdParamKey, left);
        top.Set(ContentBoardDialogItem.FocusIndexKey, 3);
        top.Set(ContentBoardDialogItem.IsOpenItemShopKey, false);
        // The same Memory is inspected after the tap, so the assertions rely on the screen
        // removing the keys from this very object.
        Transition.GetTopSubScene(SceneInfo.Card)!.UpdateParam(top);

        Select.OnClickCard(CellOf(PlainKind).Adaptor);
        var board = AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null, "the board");

        Assert.Equal(PlainKind, board.CardId);
        // For its own card the return point is used up and both keys go; for another card they
        // stay where they were.
        Assert.Equal(carried, !top.ContainsKey(ContentBoardDialogItem.FocusIndexKey));
        Assert.Equal(carried, !top.ContainsKey(ContentBoardDialogItem.IsOpenItemShopKey));
        if (carried)
        {
            // The focus is applied on open and leaves the board's bag.
            Assert.Equal(3, board.CarouselFlow!.SelectedCellIndex);
            Assert.False(board.Parameter!.ContainsKey(ContentBoardDialogItem.FocusIndexKey));
        }
    }

    [Fact]
    public void EnteringWithACardOpensItsPageAndItsBoard()
    {
        LogInAsShowcase();
        Enter();
        var board = EnterWithTarget(PlainKind);

        Assert.Equal(PlainKind, board.CardId);
        // The expected page is asked from the screen itself, so the test does not depend on where
        // the sample sorts this card.
        Assert.Equal(Select.GetPageIndexFromCardId(PlainKind), Select.PageIndex);
        Assert.Contains(Select.Cells, cell => cell.Adaptor?.ValueObject.CardId == PlainKind);
    }

    [Fact]
    public void AFilterThatLeavesFewerPagesShowsTheNewLastPageAndASortKeepsThePage()
    {
        OpenSelect();
        Select.SetPage(Select.MaxPageIndex);
        Select.RefreshPage();
        // Guards the rest of the test: with a single page, neither keeping the page nor falling
        // back to a lower one could be told apart.
        Assert.True(Select.MaxPageIndex > 0);

        // A sort alone keeps every kind, so the page stays.
        Select.OnCloseCardFilterDialog(new FilterSorterQuery([], new SorterInfoCondition(SortCond.Rarity), SortOrder.Asc));
        Assert.Equal(Select.MaxPageIndex, Select.PageIndex);

        var rare = new FilterSorterQuery(new() { [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare)] }, null, SortOrder.Desc);
        Select.OnCloseCardFilterDialog(rare);

        // The ultra-rare cards fit on one page, so the old index lies beyond the new end and is
        // brought down to 0, with the text "1/1".
        Assert.Equal((0, 0, "1/1"), (Select.MaxPageIndex, Select.PageIndex, Select.PageText!.Text));
        Assert.All(Select.Cells.Where(cell => cell.Adaptor is not null), cell => Assert.Equal(CardRarity.UltraRare, cell.Adaptor!.ValueObject.Rarity));
        Assert.False(Select.NextButton!.IsEnableColor || Select.PrevButton!.IsEnableColor);
        // Closing the filter dialog also saves the query under this screen's own key, where the
        // next entry will find it.
        Assert.Equal(CardRarity.UltraRare, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList).Filters[FilterCondType.CardRarity].OfType<CardRarityFilterCondition>().Single().Condition);
    }

    [Fact]
    public void EnteringWithAKindTheFilterHidesShowsTheFirstPageAndStillOpensItsBoard()
    {
        LogInAsShowcase();
        // Saved before Enter so that the list is already filtered when the target arrives.
        // PlainKind is of normal rarity and so is not in it.
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.ContentBoardList, new FilterSorterQuery(new() { [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare)] }, null, SortOrder.Desc));
        Enter();
        var board = EnterWithTarget(PlainKind);

        Assert.Equal(PlainKind, board.CardId);
        // With no page to turn to for the target, the list falls back to its first page, while the
        // board is opened from the card id alone.
        Assert.Equal(0, Select.PageIndex);
        Assert.DoesNotContain(Select.Cells, cell => cell.Adaptor?.ValueObject.CardId == PlainKind);
    }

    [Fact]
    public void EnteringWithAKindOnTheLastPageOpensThatPageAndItsBoard()
    {
        LogInAsShowcase();
        Enter();
        // Built from the same saved query the screen uses, so its last id is also the last one in
        // the screen's list.
        var last = ContentBoardDM.GetUniqueCardIDList(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.ContentBoardList))[^1];
        var board = EnterWithTarget(last);

        Assert.Equal(last, board.CardId);
        // Ensures that the sample has more than one page; otherwise the first page would be the
        // last and the test would prove nothing.
        Assert.True(Select.PageIndex > 0);
        Assert.Equal(Select.MaxPageIndex, Select.PageIndex);
        Assert.Contains(Select.Cells, cell => cell.Adaptor?.ValueObject.CardId == last);
    }

    [Fact]
    public void PackagesThatDoNotFitOpenTheLowDiskMessageWhoseYesLeavesForTheTitleWithoutOpening()
    {
        OpenSelect();
        // A negative amount of free space makes even the smallest package too large, whatever the
        // sample's package sizes are.
        Mirrane.Platform.DiskFreeSpaceReader = static () => -1024;
        var opened = 0;
        var returns = new List<bool>();
        Transition.BackToTitleRequested += returns.Add;

        // One known package key is enough to start the check; the callback counts whether the
        // opening went ahead.
        ContentBoardSelect.CheckDownloadableCapacity([Wendrel.AssetMasterData.GetAllPackageKeys().First()], () => opened++);
        var message = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top ? top : null, "the low-disk message");

        Assert.Equal(ContentBoardDM.GetLowDiskSpaceDialogTitle(), message.Title());
        Host.Press(message, CommonDialog.ButtonType.Yes);
        RunUntilWithServer(() => returns.Count > 0, "the way to the title");

        // Not at once: the normal leaving transition runs.
        Assert.Equal([false], returns);
        Assert.Equal(0, opened);
    }

    // The select screen loaded with the kind as its target, as a return point leaves it; its board once idle.
    private ContentBoardDialogItem EnterWithTarget(int kind)
    {
        var target = new Memory();
        target.Set(ContentBoardDialogItem.CardIdParamKey, kind);
        // Needs a scene that has already been entered, as the sub-scene is loaded through the
        // current entry point; callers therefore run Enter first.
        Tolvane.View.Common.ViewUtility.GetCurrentEntryPoint()!.LoadSubScene(SubSceneInfo.ContentBoardSelect, target, true);
        WaitFor("ContentBoardSelect");
        return AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null, "the board");
    }

    private static float Alpha(Engine.UI.Graphic icon) => icon.Color.A;

    /// <summary>
    /// Two decimals absorb the small remainder a fade can leave, so alphas can be compared with
    /// exactly 0 and 1.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 2);
}
