/*
 * Exercises the lesson panel from picking materials to what follows a finished lesson, against a
 * test server. A test logs in, changes the master if needed, opens the hub on one card with
 * OpenHub, and picks through TapCell; a tap on an item also opens the amount controller, which is
 * hidden before the tests go on to the execute button. That button leads to the list's
 * confirmation, then the warnings' one, then the request and the level-up effect. Later dialogs
 * come one after another, so the tests wait for a certain dialog or state and not for a number of
 * frames. Panel, Cards and Items are looked up at each use.
 */
using ContentBuilder.BuiltIn.Notice;
using Tolvane;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Scroll;
using Tolvane.View.InfoTrigger;
using Tolvane.View.Tutorial;

namespace Game.Tests.Cards.View.Lesson;

/// <summary>The hub's lesson panel over loopback for the showcase player: the list, the amounts, the limits, the two confirmations and what follows the lesson.</summary>
public sealed class PowerupCardSelectTests : CardScreenTest
{
    private static PowerupCardSelect Panel => Hub.Lesson!;

    /// <summary>
    /// The panel's one list mixes cards and items, told apart by which of the two the value object
    /// carries. Both properties build a new list in the panel's order at each read.
    /// </summary>
    private static List<SelectableAdaptor<PowerupObject>> Cards => [.. Panel.Adaptors.Where(each => each.ValueObject.Card is not null)];

    private static List<SelectableAdaptor<PowerupObject>> Items => [.. Panel.Adaptors.Where(each => each.ValueObject.Item is not null)];

    [Fact]
    public void TheLessonTabListsTheHeldItemsFirstThenTheMaterialsWithNothingPicked()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);

        var items = CardLevelupDM.GetCardExpItems().Select(item => item.CardExpItemMasterId).ToList();
        Assert.NotEmpty(items);
        // The items must fill the first places, in the order CardLevelupDM gives them, before a
        // material card appears.
        Assert.Equal(items, Panel.Adaptors.Take(items.Count).Select(each => each.ValueObject.ObjectId));
        // A card's index counts among the cards alone: with three items ahead of it, the first
        // card still has index 0.
        Assert.Equal(Enumerable.Range(0, Cards.Count), Cards.Select(each => each.ValueObject.Index));
        // The card being raised cannot be its own material.
        Assert.DoesNotContain(Cards, each => each.ValueObject.Thumbnail!.UserCardId == card.Id);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, " 0/{0}", CardLevelupDM.GetMaxConsumedCard()), Panel.SelectedCountText!.Text);
        Assert.False(Panel.CardListExecuteButton!.Clickable);
        // Blue marks a level that the present selection does not raise; the tests of a pick look
        // for pink in its place.
        Assert.Equal(UIColor.ColorType.BaseBlue.GetColor(), Panel.LevelAfterText!.Color);
        // The guide's next step points at the first cell and the execute button.
        Assert.NotNull(MainTutorialManager.FindObject(Scene.Transform, TutorialMainPlayGuide.LessonMaterialButton));
        Assert.NotNull(MainTutorialManager.FindObject(Scene.Transform, TutorialMainPlayGuide.LessonExecuteButton));
    }

    [Fact]
    public void AnItemsAmountPicksItsCellFromOneUpToItsMaximumAndDropsItAtZero()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);
        var item = Items[0];
        var controller = Panel.AmountController!;

        TapCell(item);

        // Opening adds one at once, which picks the cell and turns the level pink.
        Assert.Equal(1, item.ValueObject.Amount);
        Assert.True(item.SelectedMark);
        Assert.True(Panel.CardListExecuteButton!.Clickable);
        Assert.Equal(UIColor.ColorType.PosiPink.GetColor(), Panel.LevelAfterText!.Color);

        // The maximum button stops at the smallest of three numbers: the amount held, the limit
        // per item and the amount that still has an effect. If 10 were held, the limit were 8 and
        // 5 were needed, it would stop at 5.
        Press(controller.MaxButton!);
        var held = item.ValueObject.Item!.Amount!.Value;
        // The empty lists stand for the other picks, as this item is the only one selected.
        var needed = CardLevelupDM.GetItemRequiredAmountToMaximizeSelection(card.Id, item.ValueObject.Item, [], []);
        Assert.Equal(Math.Min(Math.Min(held, MConstant.PowerUpItemPlusUpperLimitNum), needed), item.ValueObject.Amount);
        // At the maximum the plus button loses its enabled colour. The message prints the numbers
        // that decide the maximum, so that a failure shows which of them was off.
        Assert.False(controller.PlusButton!.IsEnableColor, $"amount {item.ValueObject.Amount} needed {needed} held {held} level {Panel.Preview!.IsLevelMax} skill {Panel.Preview.IsSkillLevelMax} {Panel.Preview.SkillLevelAfter}/{Panel.Preview.MaxSkillLevel} sub {Panel.Preview.IsSubSkillLevelMax}");

        // The minus button is pressed once per unit, so the loop also passes through 1, where the
        // cell is still picked; only zero drops it.
        while (item.ValueObject.Amount > 0)
        {
            Press(controller.MinusButton!);
        }

        Assert.False(item.SelectedMark);
        Assert.False(Panel.CardListExecuteButton.Clickable);
        Assert.Equal(UIColor.ColorType.BaseBlue.GetColor(), Panel.LevelAfterText.Color);
    }

    [Fact]
    public void AFullSelectionLeavesOnlyThePicksSelectableUntilOneIsDropped()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);
        var max = CardLevelupDM.GetMaxConsumedCard();
        // Taken as a list before the first tap, because a full selection changes which cells are
        // gray.
        var free = Cards.Where(each => !each.GrayOut).ToList();
        Assert.True(free.Count > max, $"The showcase player needs more than {max} free materials; there are {free.Count}.");

        foreach (var each in free.Take(max))
        {
            TapCell(each);
        }

        Assert.Equal(max, Panel.MaterialList!.GetSelectedCount());
        Assert.All(free.Skip(max), each => Assert.False(each.Selectable));
        // Watched from here on, after the permitted picks, so that the refused tap is the one
        // judged. Playing answers in the order the cues are named here.
        var cues = Audible(SoundEvent.CommonIdolCardSelect, SoundEvent.CommonIdolCardCannotSelect);
        TapCell(free[max]);
        Assert.False(free[max].SelectedMark);
        Assert.Equal([false, true], Playing(cues));

        // Tapping a picked card again drops it, which makes room for the card refused just before.
        TapCell(free[0]);

        Assert.True(free[max].Selectable);
        TapCell(free[max]);
        Assert.True(free[max].SelectedMark);
    }

    [Fact]
    public void TheLowRarityCardsThePlayerMustKeepCannotBePicked()
    {
        LogInAsShowcase();
        // The client's least kept is raised to leave two picks, the showcase player holding many more such cards.
        var sample = ContentBuilder.Master.MasterContent.Sample();
        // The sample's content with one constant replaced. With 40 low cards held the least kept
        // becomes 38, which leaves two to pick. It is opened after the login, as the number comes
        // from the player's cards, and before the hub.
        OpenSampleMaster(new ContentBuilder.Master.MasterContent
        {
            ConstantInts = new(sample.ConstantInts) { [ConstantInt.MinimumCardCount] = CardListDM.GetLowRarityCardNum() - 2 },
            ConstantStrings = sample.ConstantStrings,
            Tables = sample.Tables,
            Dictionaries = sample.Dictionaries,
        });
        var card = Prepare("below top");
        OpenHub(card.Id);
        // Cells already gray are left out, so that those found gray later were turned so by the
        // picks.
        var low = Cards.Where(each => !each.GrayOut && each.ValueObject.Thumbnail!.Rarity <= CardListDM.HighestKeptRarity).ToList();
        // The panel's own cached number is used, which also checks that it agrees with the raised
        // constant.
        var picks = Panel.LowRarityCardNumCache - MConstant.MinimumCardCount;
        Assert.Equal(2, picks);
        Assert.True(low.Count > picks);

        foreach (var each in low.Take(picks))
        {
            Assert.True(each.Selectable);
            TapCell(each);
        }

        Assert.All(low.Skip(picks), each => Assert.True(each.GrayOut));
        TapCell(low[picks]);
        Assert.Equal(picks, Panel.MaterialList!.GetSelectedCount());

        TapCell(low[0]);
        // Dropping one pick leaves room for one more, so the remaining low cards can be selected
        // again; low[1], still picked, stays selectable too.
        Assert.All(low.Skip(1), each => Assert.True(each.Selectable));
    }

    /// <summary>
    /// Over a client master whose items 1 and 3 give level exp only and item 2 skill exp only: once a pick fills the level
    /// but not the skill level, the other level item can no longer be picked and refuses a tap, while the skill item can.
    /// </summary>
    [Fact]
    public void AFullLevelLeavesOnlyTheItemsThatStillFeedSomethingPickable()
    {
        // The card starts at level 49, one point short of the experience for level 50, so a single
        // level item is enough to fill it.
        var last = Game.Tests.Cards.Lesson.LessonFixture.LevelExp(50);
        LogInAs([], Game.Tests.Cards.Lesson.LessonFixture.Card(11, 100009, grade: 5, level: 49, exp: last - 1),
            Game.Tests.Cards.Lesson.LessonFixture.ExpItem(1, 10), Game.Tests.Cards.Lesson.LessonFixture.ExpItem(2, 10), Game.Tests.Cards.Lesson.LessonFixture.ExpItem(3, 10));
        var items = ContentBuilder.Master.MasterContent.Sample().Tables.Single(table => table.Name == "m_card_exp_item");
        var (level, skill) = (items.ColumnIndex("card_exp"), items.ColumnIndex("follower_skill_exp"));
        // The rows are copied before being changed, so the sample's own arrays stay as they are.
        OpenWithEasedCrownRule(true, items with
        {
            Rows = [.. items.Rows.Select(row => row.ToArray()).Select(row =>
            {
                // Item 2 loses its level experience and the others lose their skill experience, so
                // that no item feeds both.
                row[(int)row[0]! == 2 ? level : skill] = 0;
                return row;
            })],
        });
        OpenHub(11);
        var cues = Audible(SoundEvent.CommonIdolCardSelect, SoundEvent.CommonIdolCardCannotSelect);

        // The tap adds one of item 1 at once, which already fills the level.
        TapCell(Item(1));

        Assert.True(Panel.Preview!.IsLevelMax && !Panel.Preview.IsSkillLevelMax);
        Assert.Equal((false, true), (Item(3).Selectable, Item(2).Selectable));
        Assert.True(Item(3).GrayOut);
        // The controller opened by item 1 is put away first, so that the next tap is a plain tap
        // on another cell.
        Panel.AmountController!.Hide();
        Host.StepFrames(2);
        TapCell(Item(3));
        // A refused item keeps an amount of zero as well as staying unmarked; the amount must not
        // rise behind a gray cell.
        Assert.Equal((0, false), (Item(3).ValueObject.Amount, Item(3).SelectedMark));
        Assert.True(Playing(cues)[1]);
        TapCell(Item(2));
        Assert.Equal((1, true), (Item(2).ValueObject.Amount, Item(2).SelectedMark));
    }

    /// <summary>A picked card locked through the detail a long press opens leaves the selection when the detail closes, showing its lock.</summary>
    [Fact]
    public void APickedCardLockedInItsDetailLeavesTheSelection()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);
        // An unlocked card is needed, as the test turns its lock on and expects that change to
        // undo the pick.
        var material = Cards.First(each => !each.GrayOut && !each.ValueObject.Thumbnail!.IsLocked);
        var id = material.ValueObject.Thumbnail!.UserCardId;
        TapCell(material);
        Assert.True(material.SelectedMark);

        material.InvokeLongPressEvent();
        var detail = AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: CardDetailDialogItem item } ? item : null, "the card's detail");
        detail.LockToggle!.IsOn = true;
        // The detail is closed only after the server has answered, so that the panel finds the
        // lock in the store when it looks at the card again.
        RunUntilWithServer(() => CardDetailDialogItem.IsCardInfoUpdated(detail.Parameter), "the lock's answer");
        Host.PressBack(detail.DialogBase);
        RunUntilWithServer(() => DialogDriver.TopDialog is null, "the detail's close");
        Host.StepFrames(2);

        Assert.True(UserDM.UserCardById[id]!.IsLock);
        // The same adaptor is still in the list; its pick is undone and its thumbnail renewed in
        // place.
        Assert.False(material.SelectedMark);
        Assert.True(material.ValueObject.Thumbnail!.IsLocked);
        Assert.Equal(0, Panel.MaterialList!.GetSelectedCount());
        Assert.False(Panel.CardListExecuteButton!.Clickable);
    }

    [Fact]
    public void TheLessonAsksTwiceThenSendsPlaysTheEffectAndListsTheMaterialsAfresh()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);
        var material = Cards.First(each => !each.GrayOut);
        var materialId = material.ValueObject.Thumbnail!.UserCardId;
        // The card is picked before the item on purpose, so that the order of the confirmation's
        // cells cannot come from the order of picking.
        TapCell(material);
        TapCell(Items[0]);
        Panel.AmountController!.Hide();
        Host.StepFrames(10);

        Panel.CardListExecuteButton!.ExecuteButton!.Execute(InputEventType.OnClick);
        var list = DialogDriver.Top!;
        Host.Settle(list);
        var confirm = Assert.IsType<PowerupConfirmDialogItem>(list.ItemBase);
        // Items come first whatever the order of picking.
        Assert.Equal([true, false], confirm.Cells.Select(cell => cell.ItemThumbnail!.SceneObject.ActiveSelf));
        Host.Press(list, CommonDialog.ButtonType.Yes);

        var last = DialogDriver.Top!;
        Host.Settle(last);
        Assert.Equal(PowerupCardSelect.LevelupConfirmDialogName, last.SceneObject.Name);
        Assert.Equal(PowerupConfirmDialogItem.GetWarningText(), last.Message());
        Assert.StartsWith(LocaleDM.GetText("card", "card_levelup_warning_lost"), last.Message(), StringComparison.Ordinal);
        // Read before the request goes out, to be compared with the level in the store afterwards.
        var level = card.Level;
        Host.Press(last, CommonDialog.ButtonType.Yes);
        // The flag is set by the press itself, before the server's answer has been waited for.
        Assert.True(CompoundLessonDM.IsCardUpdate);

        RunUntilWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: PowerupEffect }, "the level-up effect");
        var effect = (UISimpleEffectDialog)DialogDriver.TopDialog!;
        // The store has already taken in the answer when the effect shows: the material is gone
        // and the level has risen.
        Assert.False(UserDM.UserCardById.ContainsKey(materialId));
        Assert.True(CardStatusDM.Held(UserDM.UserCardById, card.Id).Level > level);

        RunUntilWithServer(() => !effect.IsOpen(), "the effect's own close");
        Host.StepFrames(3);
        // The list is checked only after the effect has closed and a few frames have passed, when
        // the spent material must be gone and the selection empty.
        Assert.DoesNotContain(Panel.Adaptors, each => each.ValueObject.Thumbnail?.UserCardId == materialId);
        Assert.Equal(0, Panel.MaterialList!.GetSelectedCount());
        // The result guide is the new player's: a player past the tutorial sees nothing more.
        Host.StepFrames(30);
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void TheConfirmationListsTheItemsByIdThenTheCardsByTheirPlaceWhateverTheOrderOfPicking()
    {
        LogInAsShowcase();
        var card = Prepare("below top");
        OpenHub(card.Id);
        var cards = Cards.Where(each => !each.GrayOut).Take(2).ToList();
        var items = Items.Where(each => !each.GrayOut).OrderBy(each => each.ValueObject.ObjectId).Take(2).ToList();
        Assert.Equal((2, 2), (cards.Count, items.Count));
        // Picked with the two kinds interleaved and each kind in reverse, so neither part of the
        // expected order can arise by chance.
        foreach (var picked in new[] { cards[1], items[1], cards[0], items[0] })
        {
            TapCell(picked);
            // Hidden after each pick, since a tap on an item leaves the controller open.
            Panel.AmountController!.Hide();
        }

        Panel.CardListExecuteButton!.ExecuteButton!.Execute(InputEventType.OnClick);
        var list = DialogDriver.Top!;
        Host.Settle(list);

        var confirm = Assert.IsType<PowerupConfirmDialogItem>(list.ItemBase);
        // Items are compared by their object and cards by their id; the projection below chooses
        // between the two by whether a cell's item thumbnail is active.
        object?[] expected = [items[0].ValueObject.Item, items[1].ValueObject.Item, cards[0].ValueObject.Thumbnail!.UserCardId, cards[1].ValueObject.Thumbnail!.UserCardId];
        Assert.Equal(expected, confirm.Cells.Select(cell => cell.ItemThumbnail!.SceneObject.ActiveSelf
            ? cell.ItemThumbnail.Item
            : (object?)((Tolvane.DM.CardThumbnail)cell.CardThumbnail!.Shown!.Data!).UserCardId));
    }

    /// <summary>
    /// The first copy of a kind raised to its last level, by a player still in the tutorial: after the effect the kind's
    /// reward shows; only once it is closed does the lesson screen push its triggers, whose mission popup takes its value
    /// off the store; then the lesson's result guide, and the crown guide of the rule the eased-crown switch names, as the
    /// card may now be challenged.
    /// </summary>
    [Theory]
    [InlineData(true, GuideScene.CrownChallengeUnlockV2, GuideScene.CrownChallengeUnlockV1)]
    [InlineData(false, GuideScene.CrownChallengeUnlockV1, GuideScene.CrownChallengeUnlockV2)]
    public void ALessonToTheLastLevelShowsTheRewardThenPushesTheLessonScreensTriggersThenTheGuides(bool easedCrown, GuideScene crownGuide, GuideScene otherGuide)
    {
        // One point below level 50, so that a single item 1 takes the card to its last level and
        // brings on the reward and the crown guide.
        var last = Game.Tests.Cards.Lesson.LessonFixture.LevelExp(50);
        LogInAs([], Game.Tests.Cards.Lesson.LessonFixture.Card(11, 100009, grade: 5, level: 49, exp: last - 1), Game.Tests.Cards.Lesson.LessonFixture.ExpItem(1, 10));
        // The eased rule already holds without a change of master, as the check below confirms;
        // only the other case needs one.
        if (!easedCrown)
        {
            OpenWithEasedCrownRule(false);
        }

        Assert.Equal(easedCrown, CrownChallengeDM.IsOpenCrownChallengeEasing());
        var mission = new InfoTriggerSettingMaster.Row(InfoTrigger.MissionReward);
        // A stored value is what gives the lesson screen a mission popup to show; it is written
        // before the hub opens and must last until that popup closes.
        InfoTriggerCoreDM.SaveValuesOverwrite([1], mission);
        OpenHub(11);
        TapCell(Items.Single(each => each.ValueObject.ObjectId == 1));
        Assert.True(Panel.Preview!.IsLevelMax);
        // Kept from before the lesson, so that the end of the test can tell whether the other
        // rule's guide was touched.
        var unread = GuideSceneDM.GetUnreadGuides();
        Assert.Contains(crownGuide, unread);

        ConfirmTwice();

        RunUntilWithServer(() => DialogDriver.TopDialog is UISimpleEffectDialog { ItemBase: PowerupEffect }, "the level-up effect");
        var effect = (UISimpleEffectDialog)DialogDriver.TopDialog!;
        RunUntilWithServer(() => !effect.IsOpen(), "the effect's own close");
        var reward = AwaitWithServer(() => DialogDriver.TopDialog as RewardDialog, "the max-level reward");
        Host.Settle(reward);
        Assert.Equal(CardLevelupDM.MaxLevelRewardEffect(100009).Message, reward.Message!.Text);
        // While the reward is open the mission value is still stored and no guide has opened,
        // which shows that both wait for the reward's close.
        Assert.Equal([1], InfoTriggerCoreDM.GetValues(mission, single: false));
        Assert.False(TutorialManager.IsOpenTutorialDialog);

        reward.Close(false);

        // The popup is ready once it is idle and its button pattern is active; before that the
        // tap-screen button might not take the press.
        var popup = AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern1Active: true } shown ? shown : null, "the lesson screen's mission popup");
        Assert.IsType<OptionalTutorialClearDialogItem>(popup.ItemBase);
        Assert.False(TutorialManager.IsOpenTutorialDialog);
        popup.SceneObject.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern1/TapScreenButton")!.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(popup);
        Assert.Empty(InfoTriggerCoreDM.GetValues(mission, single: false));

        ReadGuide("the lesson's result guide");
        Assert.DoesNotContain(GuideScene.MainPlayCardLevelUpResult, GuideSceneDM.GetUnreadGuides());
        // Reading the first guide must not mark the crown guide as read, or it would be skipped.
        Assert.Contains(crownGuide, GuideSceneDM.GetUnreadGuides());
        ReadGuide("the crown guide");
        Assert.DoesNotContain(crownGuide, GuideSceneDM.GetUnreadGuides());
        // The guide of the rule not in force must be as read or unread as it was before the
        // lesson.
        Assert.Equal(unread.Contains(otherGuide), GuideSceneDM.GetUnreadGuides().Contains(otherGuide));
        Host.StepFrames(30);
        Assert.Null(DialogDriver.TopDialog);
    }

    /// <summary>
    /// Waits for an idle dialog with image pages, reads it to its end and waits until that very
    /// dialog has closed. The close is judged on the instance held, as another guide may already be
    /// on top.
    /// </summary>
    private void ReadGuide(string description)
    {
        // The guides' one flag is cleared by the first close, so a guide queued behind another is known by its pages.
        var guide = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem } top ? top : null, description);
        Host.ReadThrough(guide);
        RunUntilWithServer(() => !guide.IsOpen(), description + "'s close");
    }

    /// <summary>
    /// Throws unless exactly one listed item has this id. The adaptor is looked up again at each
    /// call, so it comes from the list as it now stands.
    /// </summary>
    private static SelectableAdaptor<PowerupObject> Item(int itemId) => Items.Single(each => each.ValueObject.ObjectId == itemId);

    // The execute button, the list's Yes and the warnings' Yes: the lesson is sent.
    private void ConfirmTwice()
    {
        // The amount controller may still be open from the last pick, so it is hidden and given
        // frames to go before the button is pressed. Each dialog is then settled before its Yes.
        Panel.AmountController!.Hide();
        Host.StepFrames(10);
        Panel.CardListExecuteButton!.ExecuteButton!.Execute(InputEventType.OnClick);
        var list = DialogDriver.Top!;
        Host.Settle(list);
        Host.Press(list, CommonDialog.ButtonType.Yes);
        var warnings = DialogDriver.Top!;
        Host.Settle(warnings);
        Host.Press(warnings, CommonDialog.ButtonType.Yes);
    }

    /// <summary>
    /// Taps by adaptor, whether or not a cell is showing it at the moment. The frames after it let
    /// the panel and the amount controller take in the tap before a test reads them.
    /// </summary>
    private void TapCell(CellAdaptor<PowerupObject> adaptor)
    {
        var cell = Panel.SceneObject.GetComponentsInChildren<PowerupItemCell>().FirstOrDefault(each => each.Adaptor == adaptor);
        if (cell is null)
        {
            // A cell out of the grid's view is tapped as its cell would.
            Panel.OnClickCell(adaptor, null!, false);
        }
        else
        {
            cell.Button!.Execute(InputEventType.OnClick);
        }

        Host.StepFrames(10);
    }

    /// <summary>
    /// Used for the amount controller's buttons; the two frames let the new amount reach the panel
    /// before it is read or the next press follows.
    /// </summary>
    private void Press(SimpleButton button)
    {
        button.Execute(InputEventType.OnClick);
        Host.StepFrames(2);
    }
}
