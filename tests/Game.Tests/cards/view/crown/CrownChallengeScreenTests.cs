/*
 * Walks the hub's crown tab through whole challenges, pressing its buttons and dialogs as a player
 * would and waiting on the server's answers. The showcase login leaves a draw undecided on
 * PendingCard, so nearly every test first opens the hub there and plays the replayed roulette to
 * its decision, where Yes keeps the drawn bonus and No throws it away. Tests about other cards
 * then move to one found by FreshCard. Some tests edit the client's holdings in UserDM directly,
 * and such an edit shows on the tab after Crown.UpdatePreview or when the hub opens later.
 */
using ContentBuilder.Master;
using Game.Tests.View.Dialog;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;
using UserCrownItem = Wendrel.Structure.UserCrownItem;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Game.Tests.Cards.View.Crown;

/// <summary>
/// The hub's crown tab over loopback for the showcase player, whose user card 1 holds Silver and Gold and waits for
/// the decision on a drawn Premier: the replayed draw, the redirect from another card, the decision and its cancel,
/// the reset and the locked slots.
/// </summary>
public sealed class CrownChallengeScreenTests : CardScreenTest
{
    /// <summary>
    /// The user card whose drawn Premier bonus waits for its decision at login.
    /// </summary>
    private const int PendingCard = 1;

    // Two more Silver set items: one of the second slot held once, one of the third not held.
    private const int HeldItem = 4;
    private const int UnheldItem = 5;

    /// <summary>
    /// An id without a mission in the master, which lets a test see a push happen without a popup
    /// opening.
    /// </summary>
    private const int UnknownMission = 99_999;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from a fresh login.
    /// </summary>
    public CrownChallengeScreenTests() => LogInAsShowcase();

    /// <summary>
    /// Read from the hub at each use, so it follows the open hub; OpenHub has to come first.
    /// </summary>
    private static CrownChallenge Crown => Hub.CrownChallenge!;

    [Fact]
    public void APendingDrawReplaysItsRouletteOverItsCrownAndAKeptBonusCompletesTheCard()
    {
        OpenHub(PendingCard, LessonType.CrownChallenge);

        Assert.Equal(CrownType.Premier, Crown.Preview!.ChallengeCrownType);
        Assert.True(Crown.PremierCrownAbility!.SelectedFrame!.ActiveSelf);
        var confirm = PlayRouletteToTheDecision();
        var item = (CrownChallengeConfirmDialogItem)confirm.ItemBase!;
        // The slot of the drawn ability is a zero-based index into the three texts below.
        var slot = CrownDialogSlots.SlotOf(CrownChallengeDM.GetCrownAbility(PendingCard, CrownType.Premier)!.AbilityType)!.Value;
        Label[] texts = [item.Ability1Text!, item.Ability2Text!, item.Ability3Text!];
        // The drawn bonus alone carries the highlight colour; the other two texts must not.
        Assert.Equal(TextStyle.FontColorType.RGBF36A9D, texts[slot].SceneObject.GetComponent<TextStyle>()!.FontColor);
        Assert.All(texts.Where((_, i) => i != slot), text => Assert.NotEqual(TextStyle.FontColorType.RGBF36A9D, text.SceneObject.GetComponent<TextStyle>()!.FontColor));

        Host.Press(confirm, ButtonType.Yes);
        // Premier is the last crown, so once it is kept no draw waits and the preview has no crown
        // left to challenge.
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null && Crown.Preview.ChallengeCrownType is null, "the kept bonus");

        Assert.True(Crown.CompleteViewContainer!.ActiveSelf);
        // With nothing left to challenge, the button must look disabled.
        Assert.False(Crown.ChallengeButton!.IsEnableColor);
    }

    [Fact]
    public void AnotherCardsWaitingDrawSendsTheHubToThatCard()
    {
        // Any challengeable card other than the pending one will do; First throws if the player
        // has none.
        var other = UserDM.UserCardById.Keys.First(id => id != PendingCard && CrownChallengeDM.IsChallengeTargetCard(id));
        OpenHub(other, LessonType.CrownChallenge);

        // The hub holds the player at a notice before it changes cards, and the pending card's
        // roulette follows its Yes.
        var notice = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } top ? top : null, "the waiting draw's notice");
        Assert.Equal(CrownChallengeDM.GetUnselectedCrownDialogParam().Title, notice.Title());
        Host.Press(notice, ButtonType.Yes);

        RunUntilWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: CrownChallengeRouletteEffect }, "the waiting draw's roulette");
        // Both the lesson's current card and the crown tab's own card must have switched.
        Assert.Equal(PendingCard, CompoundLessonDM.CurrentBaseUserCardId);
        Assert.Equal(PendingCard, Crown.BaseUserCardId);
    }

    [Fact]
    public void ACancelStaysAResetShowsSilverWithGoldAndPremierLockedAndACrownItemMovesOn()
    {
        OpenHub(PendingCard, LessonType.CrownChallenge);
        Host.Press(PlayRouletteToTheDecision(), ButtonType.No);
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null, "the thrown-away draw");
        // The thrown-away draw gives no crown, so the tab still offers Premier.
        Assert.Equal(CrownType.Premier, Crown.Preview!.ChallengeCrownType);

        Crown.ResetButton!.Execute(InputEventType.OnClick);
        Host.Press(Settled(), ButtonType.Yes);
        // A null max step means that the card holds no crown; the tab must also have gone back to
        // its Silver step.
        RunUntilWithServer(() => CrownChallengeDM.GetMaxCrownStep(PendingCard) is null && Crown.CrownStep == CrownChallenge.SilverStepIndex, "the reset");

        Assert.Equal(CrownType.Silver, Crown.Preview.ChallengeCrownType);
        // Without a crown there is nothing to reset, and Gold and Premier are locked until the
        // crown before them is held.
        Assert.False(Crown.ResetButton.IsEnableColor);
        Assert.False(Crown.GoldCrownAbility!.SelectButton!.IsEnableColor);
        Assert.False(Crown.PremierCrownAbility!.SelectButton!.IsEnableColor);

        // Holding both kinds, the Challenge button asks which to spend first.
        Assert.True(Crown.Preview.HasNormalChallengeItem && Crown.Preview.HasCrownItem);
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);
        var kinds = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConsumeItemSelectDialogItem } top ? top : null, "the choice of items");
        ((CrownChallengeConsumeItemSelectDialogItem)kinds.ItemBase!).UseCrownItemButton!.Execute(InputEventType.OnClick);
        var select = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownItemSelectDialogItem } top ? top : null, "the crown item select");
        // Items that can't be chosen still have a cell, so the first enabled one is taken.
        var cell = ((CrownItemSelectDialogItem)select.ItemBase!).Cells.First(each => each.Button!.IsEnableColor);
        cell.Button!.Execute(InputEventType.OnClick);
        var confirm = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownItemConsumeConfirmDialogItem } top ? top : null, "the item's confirmation");
        Host.Press(confirm, ButtonType.Yes);

        // A crown item decides the crown without a roulette: the max step goes from null to 1,
        // Silver, and the tab moves on to Gold with no dialog left open.
        RunUntilWithServer(() => CrownChallengeDM.GetMaxCrownStep(PendingCard) == 1 && Crown.Preview.ChallengeCrownType == CrownType.Gold, "the next crown");
        Assert.Null(DialogDriver.TopDialog);
        Assert.True(Crown.GoldCrownAbility.SelectButton.IsEnableColor);
        // Tells the rest of the lesson screens that the card has changed.
        Assert.True(CompoundLessonDM.IsCardUpdate);
    }

    [Fact]
    public void OnlyCrownSetItemsHeldLeadStraightToTheirSelect()
    {
        OpenHub(PendingCard, LessonType.CrownChallenge);
        // The pending draw has to be decided before another card is used, because a waiting draw
        // sends the hub back to its own card.
        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        var fresh = FreshCard();
        Crown.MoveToCard!(fresh);
        Host.StepFrames(2);
        // The client's holding of the pieces and lesson items is emptied: the check before a challenge reads it alone.
        foreach (var piece in UserDM.UserContentUnlockItemById.Values)
        {
            piece!.Amount = 0;
        }

        foreach (var lesson in UserDM.UserCardExpItemById.Values)
        {
            lesson!.Amount = 0;
        }

        // The preview holds figures worked out earlier, so it must be rebuilt after the amounts
        // are emptied.
        Crown.UpdatePreview();
        Assert.False(Crown.Preview!.HasNormalChallengeItem);
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);

        // The choice between the two kinds of item must not come first: with it on top this
        // pattern would not match and the wait would fail.
        AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownItemSelectDialogItem } top ? top : null, "the crown item select");
    }

    [Fact]
    public void AFreshCardsSilverChallengeSpendsTheNormalItemsAndDecidesItsFirstCrown()
    {
        OpenHub(PendingCard, LessonType.CrownChallenge);
        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null, "the kept bonus");
        var fresh = FreshCard();

        Crown.MoveToCard!(fresh);
        Host.StepFrames(2);

        Assert.Equal((fresh, CrownType.Silver), (Crown.BaseUserCardId, Crown.Preview!.ChallengeCrownType));
        // What should be left of each item, worked out before the challenge: 5 held and 2 asked
        // gives 3. ToList fixes the numbers now, so the spending can't alter them.
        var spent = Crown.Preview.RequiredItemArray.Select(item => (item.Name, Held: item.HoldingAmount - item.Amount!.Value)).ToList();
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);
        var kinds = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConsumeItemSelectDialogItem } top ? top : null, "the choice of items");
        ((CrownChallengeConsumeItemSelectDialogItem)kinds.ItemBase!).NormalChallengeButton!.Execute(InputEventType.OnClick);
        var confirm = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } top ? top : null, "the challenge's confirmation");
        Assert.Equal(CrownChallengeDM.GetChallengeConfirmDialogParam(Crown.Preview).Title, confirm.Title());
        Host.Press(confirm, ButtonType.Yes);

        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        RunUntilWithServer(() => CrownChallengeDM.GetMaxCrownStep(fresh) == 1 && CrownChallengeDM.GetUnselectedCrownUserCardId() is null, "the first crown");
        Assert.Equal(CrownType.Gold, Crown.Preview.ChallengeCrownType);
        // Step 0 asks for the Silver preview again, so the same items are listed, now with the
        // amounts held after spending.
        Assert.Equal(spent, CrownChallengeDM.GetPreview(fresh, 0).RequiredItemArray.Select(item => (item.Name, Held: item.HoldingAmount)));
    }

    [Fact]
    public void AnAnswerWithoutADrawOpensNoRouletteAndRefreshes()
    {
        OpenHub(PendingCard, LessonType.CrownChallenge);
        // Closed without an answer, which clears the screen of dialogs for the call below.
        PlayRouletteToTheDecision().CloseDialogImmediately(true);
        var before = Crown.Preview;

        // An empty list and an index of -1 carry no drawn bonus, so there is nothing for a
        // roulette to show.
        Crown.PlayRoulette(CrownType.Silver, [], -1);
        Host.StepFrames(2);

        // Compared by reference: a refresh puts a new preview in place of the old one.
        Assert.NotSame(before, Crown.Preview);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void WithTheEasedRuleClosedOneShortItemOpensTheShortageDialogThoughCrownSetItemsAreHeld()
    {
        ToAFreshCardOneLessonItemShort(easedCrown: false);
        // Crown set items are at hand, so the shortage dialog below comes from the closed rule and
        // not from a lack of them.
        Assert.True(Crown.Preview!.HasCrownItem);
        Assert.False(Crown.Preview.HasNormalChallengeItem);
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);

        var shortage = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } top ? top : null, "the shortage dialog");
        Assert.Equal(CrownChallengeDM.GetShortageItemDialogParam().Title, shortage.Title());
        Host.Press(shortage, ButtonType.Yes);
        Host.StepFrames(2);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheItemsAChallengeSpendsShowTheAmountHeldInRedOnlyWhereItFallsShortInEitherLayout(bool easedCrown)
    {
        ToAFreshCardOneLessonItemShort(easedCrown);
        Host.StepFrames(2);

        var view = Crown.RequiredItemView!;
        // The rule decides which of the two grids is filled, so each case reads its own.
        var grid = easedCrown ? view.NormalChallengeItemGrid! : view.OldItemGrid!;
        // Cells that are switched off are left out; those remaining must match the required items
        // one for one.
        var cells = grid.SceneObject.GetComponentsInChildren<CrownChallengeRequiredItemCell>().Where(cell => cell.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(Crown.Preview!.RequiredItemArray.Length, cells.Count);
        var shown = cells.Select(cell => (Item: (CrownChallengeDM.RequiredItem)cell.ItemThumbnail!.Item!, cell.HoldingAmountText!.Color)).ToList();
        var (red, blue) = (UIColor.ColorType.CautionRed.GetColor(), UIColor.ColorType.BaseBlue.GetColor());
        // Item 1 is the lesson item the helper cut to 1 where 2 are asked, so it must be red.
        Assert.Contains(shown, each => each.Item.ItemId == 1 && each.Item.HoldingAmount == 1 && each.Color == red);
        // At least one item held in full must be blue, or a view that painted all amounts red
        // would pass.
        Assert.Contains(shown, each => each.Color == blue);
        // Red needs strictly less than the amount asked: 1 of 2 is red, 2 of 2 is blue.
        Assert.All(shown, each => Assert.Equal(each.Item.HoldingAmount < each.Item.Amount ? red : blue, each.Color));
    }

    [Fact]
    public void OnAChallengeAgainTheItemOfTheHeldSlotAndAnItemNotHeldCannotBeChosen()
    {
        var crownItems = CardSample.Tables().Single(table => table.Name == "m_crown_item");
        var silver = crownItems.Rows[0];
        // The copies go into a new table, so the shared sample stays as it is. The master has to
        // be in place before the hub opens and reads it.
        OpenSampleMasterWith(crownItems with { Rows = [.. crownItems.Rows, SilverItem(silver, HeldItem, 2), SilverItem(silver, UnheldItem, 3)] });
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        // Puts one of the new items in the client's holding; the other gets no entry and so counts
        // as not held.
        UserDM.UserCrownItemById[HeldItem] = new UserCrownItem { CrownItemId = HeldItem, Amount = 1 };
        OpenHub(PendingCard, LessonType.CrownChallenge);
        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null, "the kept bonus");

        Crown.SilverButton!.Execute(InputEventType.OnClick);
        // Going back to a crown the card already holds turns the challenge into one that replaces
        // its bonus.
        Assert.True(Crown.Preview!.IsChallengeAgain);
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);
        var kinds = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConsumeItemSelectDialogItem } top ? top : null, "the choice of items");
        ((CrownChallengeConsumeItemSelectDialogItem)kinds.ItemBase!).UseCrownItemButton!.Execute(InputEventType.OnClick);
        var select = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownItemSelectDialogItem } top ? top : null, "the crown item select");

        // Card 1's Silver bonus is in the first slot, the slot of item 1.
        var cells = ((CrownItemSelectDialogItem)select.ItemBase!).Cells;
        // In order: the item of the slot the card already has, the second slot's item held once,
        // and the third slot's item not held. Just the middle one passes both conditions.
        Assert.Equal([false, true, false], cells.Select(cell => cell.Button!.IsEnableColor));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChallengeAgainStaysOnItsCrownAndEachDecisionPushesTheCrownScreensPopups(bool keep)
    {
        var missionReward = InfoTriggerSettingMaster.Select(string.Empty).Single(setting => setting.InfoTrigger == InfoTriggerKind.MissionReward);
        OpenHub(PendingCard, LessonType.CrownChallenge);
        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        // Popups from this first decision must be gone too, or they could be taken for those of
        // the decision under test.
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null && !InfoTriggerPopups.IsActive, "the kept bonus");

        Crown.SilverButton!.Execute(InputEventType.OnClick);
        Crown.ChallengeButton!.Execute(InputEventType.OnClick);
        var kinds = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConsumeItemSelectDialogItem } top ? top : null, "the choice of items");
        ((CrownChallengeConsumeItemSelectDialogItem)kinds.ItemBase!).NormalChallengeButton!.Execute(InputEventType.OnClick);
        // Replacing a held bonus asks through its own dialog, unlike a first challenge, which uses
        // a plain message.
        var again = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeAgainConfirmDialogItem } top ? top : null, "the challenge-again confirmation");
        Host.Press(again, ButtonType.Yes);
        var decision = PlayRouletteToTheDecision();
        // A cleared mission the master lacks: only a push of the crown screen's kinds reads it, and drops it, opening nothing.
        InfoTriggerCoreDM.SaveValuesOverwrite([UnknownMission], missionReward);

        Host.Press(decision, keep ? ButtonType.Yes : ButtonType.No);

        // The stored values run empty when the push has read them, which is how the push is seen
        // for Yes and for No.
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null && InfoTriggerCoreDM.GetValues(missionReward, single: false).Count == 0, "the decision and its push");
        Assert.False(InfoTriggerPopups.IsActive);
        Assert.Equal((CrownChallenge.SilverStepIndex, CrownType.Silver), (Crown.CrownStep, Crown.Preview!.ChallengeCrownType));
        // Max steps count from one and step indexes from zero, hence the plus one: the card keeps
        // its Premier whichever way the Silver draw is decided.
        Assert.Equal(CrownChallengeDM.GetMaxCrownStep(PendingCard), CrownChallenge.PremierStepIndex + 1);
    }

    // Taps the roulette to its stop and closes it; answers the decision that follows.
    private CommonDialog PlayRouletteToTheDecision()
    {
        // Waits for the looping state, since the dialog is already on top while the roulette still
        // loads.
        var effect = AwaitWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: CrownChallengeRouletteEffect { State: CrownChallengeRouletteEffect.RouletteState.Loop } roulette } ? roulette : null, "the roulette");
        var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;
        // A tap right after the start is ignored, so the roulette runs on for a while before the
        // first one.
        Host.Advance(400);
        dialog.TapButton!.Execute(InputEventType.OnClick);
        Host.RunUntil(() => effect.State == CrownChallengeRouletteEffect.RouletteState.Stopped, 600, "the roulette's stop");
        Host.Advance(200);
        // The same button now closes the stopped roulette, and the decision dialog opens after it.
        dialog.TapButton.Execute(InputEventType.OnClick);
        return AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConfirmDialogItem } top ? top : null, "the decision");
    }

    // A card with no crown yet whose Silver challenge asks for normal items, which the showcase holds beside the crown set items.
    // The pending draw kept, then a fresh card's Silver challenge one lesson item short of the two it asks; the pieces it
    // also asks are held.
    private void ToAFreshCardOneLessonItemShort(bool easedCrown)
    {
        // The rule is chosen before the hub opens, so the tab is built under it.
        OpenWithEasedCrownRule(easedCrown);
        OpenHub(PendingCard, LessonType.CrownChallenge);
        Host.Press(PlayRouletteToTheDecision(), ButtonType.Yes);
        RunUntilWithServer(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null, "the kept bonus");
        Crown.MoveToCard!(FreshCard());
        Host.StepFrames(2);
        // One held where two are asked. The preview has to be rebuilt afterwards to notice it.
        UserDM.UserCardExpItemById[1]!.Amount = 1;
        Crown.UpdatePreview();
    }

    /// <summary>
    /// Finds a card that can be challenged, holds no crown, and can pay for Silver with either kind
    /// of item. Kept free of PendingCard, whose crowns would spoil a first challenge; First throws
    /// if no card fits.
    /// </summary>
    private static int FreshCard() => UserDM.UserCardById.Keys.First(id => id != PendingCard && CrownChallengeDM.IsChallengeTargetCard(id) && CrownChallengeDM.GetMaxCrownStep(id) is null
        && CrownChallengeDM.GetPreview(id, null) is { HasNormalChallengeItem: true, HasCrownItem: true, RequiredItemArray.Length: > 0 });

    /// <summary>
    /// Makes another Silver row from an existing one, changing just the id in column 0 and the
    /// ability in column 8. The row is cloned first because the original belongs to the shared
    /// sample.
    /// </summary>
    private static object?[] SilverItem(object?[] silver, int id, int abilityId)
    {
        var row = (object?[])silver.Clone();
        (row[0], row[8]) = (id, abilityId);
        return row;
    }

    /// <summary>
    /// Takes whichever dialog is idle on top without checking its kind, so call it where just one
    /// can be open.
    /// </summary>
    private CommonDialog Settled() => AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top ? top : null, "the dialog");
}
