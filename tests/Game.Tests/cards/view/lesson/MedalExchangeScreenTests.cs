/*
 * Drives the medal exchange through its own handlers and checks what the player would see and what
 * the store then holds. A test sets the clock where the layout matters, logs in, changes the
 * master if it needs other limits, and only then calls OpenScreen, since the screen is checked
 * against the rules in force when it opens. Taps go straight to Screen.OnClickCard; their effect
 * is read from the cells' flags, the count text and the execute button. The screen holds an old
 * and a new set of parts, so the helpers ask MedalExchange.IsNewLayout at each use.
 */
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.Master;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using UserCard = Wendrel.Structure.UserCard;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The card scene's medal exchange over loopback for the showcase player: both layouts, the pick's limits, the exchange and its result.</summary>
public sealed class MedalExchangeScreenTests : CardScreenTest
{
    private static MedalExchange Screen => Scene.MedalExchange!;

    private static SelectableTileList List => (MedalExchange.IsNewLayout ? Screen.SelectableList : Screen.OldSelectableList)!;

    /// <summary>
    /// Filtered afresh at each read, so a pick that grays cells out also shifts the indices; a test
    /// that taps by index must hold on to one result.
    /// </summary>
    private static List<SelectableAdaptor<CardThumbnailObject>> Free => [.. Screen.SelectableAdaptors.Where(each => !each.GrayOut)];

    [Theory]
    [InlineData(true, MedalExchangeFamily.LineCount)]
    [InlineData(false, MedalExchangeFamily.OldLineCount)]
    public void EachMedalRuleShowsItsLayoutWithItsPreviewLinesAndThePaddedCount(bool medalRules, int lines)
    {
        // The clock is put one day (86400 seconds) after or before the opening of the medal rule,
        // ahead of the login, so that the screen opens in the layout under test.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + (medalRules ? 86400 : -86400));
        LogInAsShowcase();
        OpenScreen();

        Assert.Equal(medalRules, Screen.CardSelectCommonNode!.ActiveSelf);
        Assert.Equal(!medalRules, Screen.OldCardSelectCommonNode!.ActiveSelf);
        // The first two backgrounds belong to the medal rule's layout and the third to the old
        // one, so exactly one group is active.
        Assert.Equal([medalRules, medalRules, !medalRules], new[] { Screen.BgObject!, Screen.AfterStatusBackground!, Screen.BeforeStatusBackground! }.Select(each => each.ActiveSelf));
        var shown = medalRules ? Screen.MedalItems : Screen.OldMedalItems;
        Assert.Equal(lines, shown.Length);
        // A preview of an empty pick still gives one entry per line, which is why the lines are
        // there, grayed, before a tap.
        Assert.Equal(lines, MedalDM.GetPreviewMedalList([]).Count);
        Assert.All(shown, line => Assert.True(line.GrayCover!.ActiveSelf));
        // The picked count is padded to two places, hence the leading space.
        Assert.Equal(" 0/30", Count());
        Assert.False(Execute.Clickable);
        var card = Free.First(each => Thumbnail(each).Rarity == CardRarity.UltraRare);

        Screen.OnClickCard(card);

        Assert.Equal(" 1/30", Count());
        Assert.True(Execute.Clickable);
        // The medal lines come first; under the medal rule the card's content-unlock line changes too.
        var changed = shown.First(line => !line.GrayCover!.ActiveSelf);
        // The new layout swaps a line's before value for its after value; for the old one the
        // check is that the changed line has a title.
        if (medalRules)
        {
            Assert.True(changed.AfterValue!.SceneObject.ActiveSelf);
            Assert.False(changed.BeforeValue!.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.False(string.IsNullOrEmpty(changed.Title!.Text));
        }
    }

    [Fact]
    public void AFullPickRefusesFurtherTapsUntilOneIsDropped()
    {
        LogInAsShowcase();
        // With the limit at two, the third tap below is the first one to be refused.
        OpenSampleMasterWith(ConstantInt.MaxMedalExchangeConsumedCard, 2);
        OpenDictionary(CardSample.DictionaryTag);
        OpenScreen();
        // Kept in a variable because the full pick grays the other cells out, and a new read of
        // Free would no longer contain free[2].
        var free = Free;

        Screen.OnClickCard(free[0]);
        Screen.OnClickCard(free[1]);
        Screen.OnClickCard(free[2]);

        Assert.Equal(" 2/ 2", Count());
        Assert.False(free[2].SelectedMark);
        Assert.True(free[2].GrayOut);
        // A second tap on a picked cell drops it, which brings the count under the limit and frees
        // the refused cell.
        Screen.OnClickCard(free[0]);
        Assert.False(free[2].GrayOut);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APickMayLeaveTheLeastOfLowRarityCardsButNoFewerAndUltraRaresAreFree(int picks)
    {
        LogInAsShowcase();
        // The least to keep is set to the number held less the picks: with 20 low cards held and
        // picks at 2 it is 18, so two may go and a third may not.
        OpenSampleMasterWith(ConstantInt.MinimumCardCount, CardListDM.GetLowRarityCardNum() - picks);
        OpenDictionary(CardSample.DictionaryTag);
        OpenScreen();
        // Cards that are in a deck, locked or not expendable are left out, so that a gray cell
        // found below is due to the least kept.
        var low = Screen.SelectableAdaptors.Where(each => IsLow(each) && Thumbnail(each) is { IsExpendable: true, InDeck: false, IsLocked: false }).ToList();
        Assert.True(low.Count > picks);

        foreach (var each in low.Take(picks))
        {
            Screen.OnClickCard(each);
            Assert.True(each.SelectedMark);
        }

        // With no picks allowed the loop above does nothing, and this checks that the low cards
        // are gray from the start.
        Assert.All(low.Skip(picks), each => Assert.True(each.GrayOut));
        var ultra = Free.First(each => Thumbnail(each).Rarity == CardRarity.UltraRare);
        Screen.OnClickCard(ultra);
        Assert.True(ultra.SelectedMark);
    }

    [Fact]
    public void APickLockedFromItsDetailLeavesTheSelection()
    {
        LogInAsShowcase();
        OpenScreen();
        var cell = Free[0];
        Screen.OnClickCard(cell);
        var id = Thumbnail(cell).UserCardId;
        ((UserCard)UserDM.UserCardById[id]!).IsLock = true;

        // The lock was written to the store only; handing the cell a thumbnail generated anew is
        // what makes the selection drop it.
        cell.UpdateValueObject(CardThumbnailObject.Generate(CardListDM.GetCard(id, null, true, true, true), CardThumbnailPattern.Expend)!);

        Assert.False(cell.SelectedMark);
        Assert.Equal(0, List.GetSelectedCount());
        Assert.False(Execute.Clickable);
    }

    [Fact]
    public void NoPickSaysSoAndSendsNothing()
    {
        LogInAsShowcase();
        OpenScreen();

        // The handler is called directly because the execute button is not clickable while nothing
        // is picked.
        Screen.OnClickExchangeButton();

        var dialog = DialogDriver.Top!;
        Assert.Equal(MedalDM.GetNoCardSelected(), dialog.Message());
        Assert.Equal(MedalDM.GetErrorTitle(), dialog.Title());
    }

    [Fact]
    public void AnExchangeAsksTwiceSendsRelistsAndShowsWhatCame()
    {
        LogInAsShowcase();
        OpenScreen();
        var cell = Free.First(each => Thumbnail(each).Rarity == CardRarity.UltraRare);
        var id = Thumbnail(cell).UserCardId;
        Screen.OnClickCard(cell);
        // Summed over the medal types, a missing entry counting as zero, so the later comparison
        // holds whichever type the card pays.
        var before = UserDM.UserMedalByType.Values.Sum(medal => medal?.Amount ?? 0);

        Screen.OnClickExchangeButton();
        var confirm = IdleDialog<CardConsumeConfirmDialogItem>();
        Assert.Single(((CardConsumeConfirmDialogItem)confirm.ItemBase!).Thumbnails);
        Host.Press(confirm, CommonDialog.ButtonType.Yes);
        // The title is matched as well as the idle state, so that the first confirmation, if still
        // on top, is not taken for the last one.
        var last = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top && top.Title() == MedalDM.GetMedalExchangeLastConfirmTitle() ? top : null, "the last confirmation");
        Assert.Equal(CardConsumeConfirmDialogItem.GetWarningText(), last.Message());
        Host.Press(last, CommonDialog.ButtonType.Yes);

        var result = (MedalExchangeResultDialogItem)IdleDialog<MedalExchangeResultDialogItem>().ItemBase!;
        Assert.NotEmpty(result.Thumbnails);
        Assert.False(UserDM.UserCardById.ContainsKey(id));
        Assert.True(UserDM.UserMedalByType.Values.Sum(medal => medal?.Amount ?? 0) > before);
        // The list must have been rebuilt from the changed store behind the result dialog, with
        // the count back at zero.
        Assert.DoesNotContain(Screen.SelectableAdaptors, each => Thumbnail(each).UserCardId == id);
        Assert.Equal(" 0/30", Count());
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, MedalExchangeResultDialogItem.TopInTwoRows)]
    public void AResultOfMoreItemsThanOneRowMovesItsGridDown(int items, int top)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt + 86400);
        LogInAsShowcase();
        OpenScreen();
        // The same preview medal is repeated, as only the number of items matters to the grid:
        // five fit one row, six need a second. The dialog is opened directly, without an exchange.
        var acquired = Enumerable.Range(0, items).Select(IItem (_) => MedalDM.GetPreviewMedalList([])[0]).ToList();

        var dialog = CommonDialog.Open(Tolvane.AssetPath.MedalExchangeResultDialogItemPath, MedalExchangeResultDialogItem.CreateParameter(acquired));
        Host.Settle(dialog);

        var result = (MedalExchangeResultDialogItem)dialog.ItemBase!;
        Assert.Equal(items, result.Thumbnails.Count);
        Assert.Equal(top, result.VerticalLayoutGroup!.Padding.Top);
        Assert.False(result.OldThumbnailGrid!.SceneObject.ActiveSelf);
    }

    private static CardListExecuteButton Execute => (MedalExchange.IsNewLayout ? Screen.CardListExecuteButton : Screen.OldCardListExecuteButton)!;

    private static CardThumbnail Thumbnail(CellAdaptor<CardThumbnailObject> adaptor) => (CardThumbnail)adaptor.ValueObject.Data!;

    /// <summary>
    /// The bound is inclusive: a card of the highest kept rarity still counts towards the least
    /// kept.
    /// </summary>
    private static bool IsLow(CellAdaptor<CardThumbnailObject> adaptor) => Thumbnail(adaptor).Rarity <= CardListDM.HighestKeptRarity;

    private static string Count() => (MedalExchange.IsNewLayout ? Screen.SelectedExchangeObjectText : Screen.OldSelectedExchangeObjectText)!.Text;

    /// <summary>
    /// Marks both versions of the first-visit guide as read before entering, since either layout
    /// may open and a guide would lie over the screen. The screen is then reached by the card top's
    /// own button.
    /// </summary>
    private void OpenScreen()
    {
        GuideSceneDM.SetAlreadyRead([GuideScene.MedalExchangeFirstVisitV1, GuideScene.MedalExchangeFirstVisitV2]);
        Enter();
        Scene.CardTop!.MedalExchangeButton!.Execute(InputEventType.OnClick);
        WaitFor("MedalExchange");
        Host.StepFrames(2);
    }
}
