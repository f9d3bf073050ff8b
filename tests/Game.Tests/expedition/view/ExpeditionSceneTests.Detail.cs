/*
 * Enters the expedition list with given server rows, taps an expedition and checks its detail:
 * buttons, paging, start effect, time reduction and immediate return. Each test starts with Open,
 * whose fullest form enters the scene, runs an optional action, clicks the list cell and waits for
 * the detail. Running times are set relative to ServerNow, so the seconds left are known in each
 * test. Steps that need an answer from the server are waited for with RunUntilWithServer, and
 * Detail searches the scene anew at each use.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Expedition;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition.View;

/// <summary>
/// The detail screen over loopback on the sample master, opened as a player does from the list, where expeditions
/// 2, 1 and 3 stand in this order; the game clock and the server's are moved by hand.
/// </summary>
public sealed partial class ExpeditionSceneTests
{
    private static ExpeditionDetail? Detail => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionDetail>();

    [Fact]
    public void ATapOnAnIdleExpeditionOpensItsDetailWithTheButtonsOfAnIncompleteDeck()
    {
        Open(1, Row(1, ExpeditionStatus.Standby), Row(3, ExpeditionStatus.Lock));
        var detail = Detail!;

        Assert.Equal(1, detail.ExpeditionInfoCell!.CellInfo!.Id);
        Assert.Equal(ExpeditionDM.GetRegulationIdolNames(), detail.ConditionText!.Text);
        Assert.True(detail.ExpeditionStartButton!.SceneObject.ActiveSelf);
        Assert.False(detail.ExpeditionCompleteButton!.SceneObject.ActiveSelf);
        // The deck is empty: it can be edited but not sent.
        Assert.Equal((false, true, true, false), (detail.ExpeditionStartButton.IsEnableColor, detail.FormationButton!.IsEnableColor, detail.AutoFormationButton!.IsEnableColor, detail.ImmediateReturnButton!.IsEnableColor));
        Assert.Equal(ExpeditionDM.DeckCardNum, detail.CardList.Length);
        // An empty deck still has all its slots; each shows an object whose Data is null.
        Assert.All(detail.CardList, slot => Assert.Null(slot.Shown!.Data));
    }

    [Fact]
    public void PagingWrapsAtBothEndsAndNeverReachesALockedExpedition()
    {
        Open(1, Row(1, ExpeditionStatus.Standby), Row(2, ExpeditionStatus.Standby), Row(3, ExpeditionStatus.Lock));
        var detail = Detail!;
        // The pages follow the order of the list and not that of the rows passed in, and the
        // locked expedition 3 is left out.
        Assert.Equal([2, 1], detail.Pages.Select(page => page.Id));
        Assert.True(detail.RightButton!.IsEnableColor);

        // With two pages each step lands on the other one, whichever way it goes: 1 to 2, 2 to 1
        // and 1 to 2 again. Reaching the locked expedition would show as id 3.
        detail.OnChangeExpedition(true);
        Assert.Equal((2, 2), (ExpeditionDM.CurrentExpeditionID, detail.ExpeditionInfoCell!.CellInfo!.Id));
        detail.OnSwipe(true);
        Assert.Equal(1, ExpeditionDM.CurrentExpeditionID);
        detail.OnChangeExpedition(false);
        Assert.Equal(2, ExpeditionDM.CurrentExpeditionID);
    }

    [Fact]
    public void WithOneUsableExpeditionTheArrowsAreOffAndASwipeDoesNothing()
    {
        Open(1, Row(1, ExpeditionStatus.Standby), Row(3, ExpeditionStatus.Lock));
        var detail = Detail!;

        Assert.Equal((false, false), (detail.RightButton!.IsEnableColor, detail.LeftButton!.IsEnableColor));
        // A swipe does not pass through the arrow buttons, so switching them off is not enough and
        // the swipe needs its own check.
        detail.OnSwipe(true);

        Assert.Equal(1, ExpeditionDM.CurrentExpeditionID);
    }

    [Fact]
    public void ARunningExpeditionCanBeCutShortAndShowsTheCollectButtonWithinASecondOfItsEnd()
    {
        // Started ten seconds ago with two seconds left; the trailing numbers are the cards sent
        // out.
        Open(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 2, 0, null, 1, 2, 3));
        var detail = Detail!;
        Assert.Equal((false, false, true), (detail.ExpeditionStartButton!.IsEnableColor, detail.FormationButton!.IsEnableColor, detail.ImmediateReturnButton!.IsEnableColor));
        Assert.Equal([1, 2, 3], detail.CardList.Take(3).Select(slot => ((CardThumbnail)slot.Shown!.Data!).UserCardId));

        // Three seconds carry the clocks past the end, which is two seconds away. The wait lasts
        // until the game's own remaining time reads zero, and the further second gives the screen
        // time to swap its buttons.
        MoveClocks(3);
        Host.RunUntil(() => Tolvane.DM.WendrelDM.TimeDM.GetRemainingTime(ServerNow + 2) == TimeSpan.Zero, 100, "the expedition's end");
        Host.Advance(1000);

        Assert.True(detail.ExpeditionCompleteButton!.SceneObject.ActiveSelf);
        Assert.False(detail.ExpeditionStartButton.SceneObject.ActiveSelf);
        Assert.True(detail.ExpeditionCompleteButton.Execute(Sulvex.Components.InputEventType.OnClick));
        RunUntilWithServer(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>() is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the result");
    }

    [Fact]
    public void TheStartPlaysTheEffectWithEachPictureInItsSlotUnderItsGuardsAndShowsTheExpeditionRunning()
    {
        // The starter's cards 1 to 7 fill the deck.
        Open(2, () => ExpeditionDM.SetDeckCache(2, [1, 2, 3, 4, 5, 6, 7], false), Row(2, ExpeditionStatus.Standby), Row(1, ExpeditionStatus.Standby));
        var detail = Detail!;
        // All seven positions are filled, so unlike with the empty deck the start button is
        // enabled.
        Assert.True(detail.ExpeditionStartButton!.IsEnableColor);

        Assert.True(detail.ExpeditionStartButton.Execute(Sulvex.Components.InputEventType.OnClick));
        RunUntilWithServer(() => detail.StartEffect!.ActiveSelf, "the start effect");

        Assert.True(detail.IsPlayingStartEffect);
        // Each figure under root/chara holds its picture in its first child. No texture may be
        // null, and the number of different ones must equal the deck size, so two cards sharing a
        // picture, or a slot left unfilled, would fail here.
        var figures = detail.StartEffect!.FindChild("root/chara")!.Children.Select(figure => figure.GetChild(0).GetComponent<Engine.UI.RawImage>()!.Texture).ToList();
        Assert.All(figures, Assert.NotNull);
        Assert.Equal(ExpeditionDM.DeckCardNum, figures.Distinct().Count());
        // Two seconds are enough for the effect to play out, after which its flag and its object
        // must both be off.
        Host.Advance(2000);

        Assert.False(detail.IsPlayingStartEffect);
        Assert.False(detail.StartEffect.ActiveSelf);
        Assert.Equal(ExpeditionStatus.Running, detail.ExpeditionInfoCell!.CellInfo!.Status);
        Assert.True(detail.ExpeditionInfoCell.RunningStatusFooter!.ActiveSelf);
        Assert.Equal((false, true), (detail.ExpeditionStartButton.IsEnableColor, detail.ImmediateReturnButton!.IsEnableColor));
    }

    [Fact]
    public void AStartEffectWithoutAnAnimatorCountsAsEndedAndLeavesNoGuard()
    {
        Open(2, () => ExpeditionDM.SetDeckCache(2, [1, 2, 3, 4, 5, 6, 7], false), Row(2, ExpeditionStatus.Standby), Row(1, ExpeditionStatus.Standby));
        var detail = Detail!;
        // The effect object is hidden until the start, so the search includes inactive children.
        // The frame stepped afterwards lets the removal take effect before the button is pressed.
        detail.StartEffect!.GetComponentInChildren<Engine.Animation.Animator>(true)!.Destroy();
        Host.StepFrame();

        Assert.True(detail.ExpeditionStartButton!.Execute(Sulvex.Components.InputEventType.OnClick));
        // With no animator there is no playing effect to observe, so the wait is for the end
        // state: flag down and expedition running.
        RunUntilWithServer(() => !detail.IsPlayingStartEffect && detail.ExpeditionInfoCell!.CellInfo!.Status == ExpeditionStatus.Running, "the expedition running");

        Assert.False(detail.StartEffect.ActiveSelf);
        // The guard is read from the type and not from the screen, so one left behind would
        // outlast this effect.
        Assert.False(Tolvane.View.Common.Loading.IsGuarded);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AReductionByTooFewPointsSaysTheMinutesTakenOffAndShowsTheExpeditionAgainAndEnoughReturnsIt(int points)
    {
        // Twenty minutes and a second left: three points at ten minutes each end it.
        Open(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1201, 0, null, 1, 2, 3));
        var detail = Detail!;

        detail.CheckReduceTime(points);

        // Three points take off 1800 of the 1201 seconds left, so the expedition ends and the
        // result opens; the message checks below are for the single point only.
        if (points == 3)
        {
            RunUntilWithServer(() => Engine.Scenes.ComponentSearch.FindFirst<ExpeditionResultUserReward>() is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the result");
            Assert.Equal(1, Wendrel.State.Inst!.ExpeditionResultState!.ExpeditionId);
            return;
        }

        // The dialog must be idle, not just present, before its button is pressed.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the reduction's message");
        var message = DialogDriver.Top!;
        // The two values filled in are the points used, 1, and the minutes taken off, 10.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, ExpeditionDM.GetExpeditionReduceTimeResultMessage(), 1, 10), message.Message());
        Host.Press(message, CommonDialog.ButtonType.Yes);
        Host.StepFrames(3);

        Assert.Equal(ExpeditionStatus.Running, detail.ExpeditionInfoCell!.CellInfo!.Status);
        // One point is 10 minutes, or 600 seconds, which leaves 601 of the 1201 seconds; that is
        // why the expedition is still running.
        Assert.Equal(600, Tolvane.DM.WendrelDM.UserDM.UserExpeditionDeckById[1]!.AdjustSec);
    }

    [Fact]
    public void AnAutoFormationThatCannotFillTheDeckSavesNothing()
    {
        // Expedition 1 admits only idol 4, of whom the starter owns one card.
        Open(1, Row(1, ExpeditionStatus.Standby));
        // ToList takes the ids before the button is pressed. A lazy query would read the deck only
        // at the comparison and so match it with itself.
        var before = ExpeditionDM.GetCurrentDeck().Cards.Select(card => card.CardThumbnail?.UserCardId).ToList();

        Assert.True(Detail!.AutoFormationButton!.Execute(Sulvex.Components.InputEventType.OnClick));
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the refusal");

        Assert.Equal(ExpeditionDM.GetExpeditionAutoFormationFailureMessage(), DialogDriver.Top!.Message());
        Assert.Equal(before, ExpeditionDM.GetCurrentDeck().Cards.Select(card => card.CardThumbnail?.UserCardId));
    }

    /// <summary>
    /// No live point left for the full price: the shortage offers the present box, which opens narrowed to live points
    /// with the player's box from the server, and the expedition keeps running.
    /// </summary>
    [Fact]
    public void AnImmediateReturnShortOfLivePointsOffersThePresentBoxNarrowedToLivePoints()
    {
        // The present box and its filter have dictionaries of their own, which the constructor's
        // shared setup is not relied on to open.
        OpenDictionary(PresentBoxSample.PresentTag);
        OpenDictionary(FilterSorterSample.DictionaryTag);
        // The time at which live points are full lies a whole refill ahead, the maximum times the
        // recovery time of one point, so the player has none now.
        var empty = new Dictionary<string, JsonNode?> { ["level"] = 10, ["live_point_full_at"] = ServerNow + (SystemSample.MaxLivePoint * MConstant.LivePointRecoverlyAt), ["live_point_broken"] = 0 };
        Open(1, null, empty, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1200, 0, null, 1, 2, 3));

        Detail!.CheckImmediateReturn();
        // The wait names the item type as well, so that another dialog on top cannot be taken for
        // the shortage.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.LivePrepare.LivePointShortageDialogItem }, "the shortage");
        var shortage = DialogDriver.Top!;
        ((Tolvane.View.LivePrepare.LivePointShortageDialogItem)shortage.ItemBase!).PresentBoxButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The shortage dialog is stepped through its closing before the next wait looks at what is
        // on top.
        Host.StepWhileClosing(shortage);
        // PresentBox must be set too, because an idle dialog alone does not show that the box has
        // arrived from the server.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.PresentBox.PresentBoxDialogItem { PresentBox: not null } }, "the present box");

        var box = (Tolvane.View.PresentBox.PresentBoxDialogItem)DialogDriver.Top!.ItemBase!;
        Assert.Equal([PresentBoxFilterCond.LivePoint], box.Query!.Filters[FilterCondType.PresentBox].Cast<PresentBoxFilterCondition>().Select(filter => filter.Condition));
        // The box is fetched once, and no finish request goes out: the shortage stops the return
        // before the server is asked for it.
        Assert.Single(Received("/present/fetch"));
        Assert.Empty(Received("/expedition/finishExpedition"));
        Assert.Equal(ExpeditionStatus.Running, Detail!.ExpeditionInfoCell!.CellInfo!.Status);
    }

    private void Open(int expeditionId, params StoredRow[] rows) => Open(expeditionId, null, rows);

    /// <summary>
    /// Uses a level 10 player as the default status; a test that needs other player values passes
    /// its own dictionary to the fullest form.
    /// </summary>
    private void Open(int expeditionId, Action? beforeTap, params StoredRow[] rows) => Open(expeditionId, beforeTap, new Dictionary<string, JsonNode?> { ["level"] = 10 }, rows);

    private void Open(int expeditionId, Action? beforeTap, Dictionary<string, JsonNode?> status, params StoredRow[] rows)
    {
        Enter(status, rows);
        // Runs after the scene is entered and before the cell is clicked, the point at which a
        // deck cache must be set for the detail to open with it.
        beforeTap?.Invoke();
        // Cells without info are passed over by the null check, and First throws if the wanted
        // expedition is not in the list.
        Top!.ListView!.SceneObject.GetComponentsInChildren<ExpeditionListCell>().First(cell => cell.CellInfo?.Id == expeditionId).OnClick();
        // The detail can be active while the transition is still running, so both conditions are
        // needed before a test may press its buttons.
        RunUntilWithServer(() => Detail is { SceneObject.ActiveInHierarchy: true } && !SceneTransitionManager.Instance.IsTransition, "the detail");
    }
}
