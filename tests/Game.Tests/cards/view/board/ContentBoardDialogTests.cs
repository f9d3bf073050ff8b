using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.View.Board;

/// <summary>A card's board over loopback for the showcase player: its stages, the selected stage's pane and the unlock's ends.</summary>
public sealed class ContentBoardDialogTests : CardScreenTest
{
    /// <summary>The rare kind on the full board: voice sets, a suit and a picture besides the side stories, and no extension.</summary>
    private const int FullBoardKind = 100003;

    [Fact]
    public void AFreshBoardFocusesItsFirstStageWithItsItemsAndBothUnlockButtons()
    {
        var board = OpenBoard(PlainKind);

        Assert.Equal(0, board.ContentCellIndex);
        var first = board.GetVisiableFlowCells().Single(cell => cell.Index == 0);
        Assert.Equal(1, first.Stage);
        Assert.False(first.PrevLockedLine!.ActiveSelf || first.PrevUnlockedLine!.ActiveSelf);
        Assert.True(first.NextLockedLine!.ActiveSelf);
        Assert.True(first.LockImage!.ActiveSelf);
        Assert.Same(first.StartCellContainer!.Transform, board.StartCell!.Transform.Parent);

        // Five of piece 1 are held as the stage asks, its idol piece not: blue and red.
        var colours = board.RequiredItems.Select(cell => cell.HoldingAmountText!.Color).ToList();
        Assert.Equal([UIColor.ColorType.BaseBlue.GetColor(), UIColor.ColorType.CautionRed.GetColor()], colours);
        Assert.True(board.ConsumeSnsCoinButton!.SceneObject.ActiveSelf && board.ConsumeItemButton!.SceneObject.ActiveSelf);
        Assert.False(board.ConsumeItemLargeButton!.SceneObject.ActiveSelf);
        Assert.Equal(ContentBoardDM.GetItemUnlockButtonMessage(), board.ConsumeItemText!.Text);
    }

    [Fact]
    public void ALockedStageOffersTheBundleAndItemsShortOfferThePresentBoxAndTheShop()
    {
        var board = OpenBoard(PlainKind);
        board.CarouselFlow!.JumpByIndex(1);
        Host.StepFrames(2);

        Assert.Equal(ContentBoardUnlockStatus.Locked, board.ContentBoard!.ContentGroups[1].UnlockStatus);
        Assert.True(board.ConsumeItemLargeButton!.SceneObject.ActiveSelf);
        Assert.Equal(ContentBoardDM.GetItemBundleUnlockMessage(), board.ConsumeItemLargeText!.Text);

        board.ConsumeItemLargeButton.Execute(InputEventType.OnClick);
        var confirm = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top ? top : null, "the confirmation");

        var labels = confirm.Labels();
        Assert.Contains(ContentBoardDM.GetWhiteCustomButtonText(), labels);
        Assert.Contains(ContentBoardDM.GetSecondWhiteCustomButtonText(), labels);
        Assert.DoesNotContain(ContentBoardDM.GetItemBundleUnlockConfirmYesText(), labels);
    }

    /// <summary>
    /// An unlocked stage's pane: the ways to what it opened (its side story, the suit screen) and the replays of what it
    /// presented (the picture, the voice set), or the plain "unlocked" note; no unlock buttons. The draw's replay shows
    /// for the ultra-rare kind alone.
    /// </summary>
    public static TheoryData<int, int, string[]> UnlockedPanes => new()
    {
        { PlainKind, 0, ["story"] },
        { PlainKind, 1, ["note"] },
        { FullBoardKind, 0, ["story", "voice"] },
        { FullBoardKind, 1, ["note"] },

        // The full board's autograph entry holds no content, so the picture is all its third stage replays.
        { FullBoardKind, 2, ["image"] },
        { FullBoardKind, 3, ["suit", "voice"] },
        { FullBoardKind, 4, ["story"] },
        { BlinkingKind, 3, ["suit", "voice"] },
    };

    [Theory]
    [MemberData(nameof(UnlockedPanes))]
    public void AnUnlockedStagesPaneShowsWhatItOpenedInsteadOfTheUnlockButtons(int kind, int index, string[] shown)
    {
        var board = OpenBoard(kind);
        UserDM.UserCardUniqueByCardId[kind]!.ContentFlowStage = 6;
        board.ReloadContentBoard(false);
        board.CarouselFlow!.JumpByIndex(index);
        Host.StepFrames(2);

        Assert.Equal(ContentBoardUnlockStatus.Unlocked, board.ContentBoard!.ContentGroups[index].UnlockStatus);
        Assert.Equal(shown, PaneButtons(board));
        Assert.False(board.ConsumeSnsCoinButton!.SceneObject.ActiveSelf || board.ConsumeItemButton!.SceneObject.ActiveSelf || board.ConsumeItemLargeButton!.SceneObject.ActiveSelf);
        Assert.Equal(CardMaster.Get(kind)!.Rarity == CardRarity.UltraRare, board.ReplayGachaAnimationButton!.SceneObject.ActiveSelf);
    }

    /// <summary>The kind with a premium board: its switch only says the board is closed until the second picture is held.</summary>
    [Theory]
    [InlineData(CardImageStep.Step1, false)]
    [InlineData(CardImageStep.Step2, true)]
    public void ThePremiumSwitchIsBlockedUntilTheSecondPictureAndThenShowsThePremiumStages(CardImageStep step, bool switches)
    {
        const int premiumKind = 100009;
        var board = OpenBoard(premiumKind);
        UserDM.UserCardUniqueByCardId[premiumKind]!.UnlockedCardImageStep = step;
        board.ReloadContentBoard(false);
        Host.StepFrames(2);

        board.OnPremiumSwitchButtonClick();

        if (!switches)
        {
            var message = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top ? top : null, "the block message");
            Assert.Equal(ContentBoardDM.GetPremiumBoardDialogTitle(), message.Title());
            Assert.False(board.ShowPremiumBoard);
            return;
        }

        RunUntilWithServer(() => board.ShowPremiumBoard && !Loading.IsGuarded, "the switch to the premium board");
        Assert.NotEmpty(board.ContentBoard!.ContentGroups);
        Assert.All(board.ContentBoard.ContentGroups, group => Assert.True(group.IsPremiumContent));
    }

    [Fact]
    public void TheWayToAnUnlockedSuitOpensTheClosetOnTheBoardsIdol()
    {
        Game.Tests.View.Scene.SceneFixture.Register(SceneInfo.Idol, SubSceneInfo.IdolSuit);
        var board = OpenBoard(FullBoardKind);
        UserDM.UserCardUniqueByCardId[FullBoardKind]!.ContentFlowStage = 6;
        board.ReloadContentBoard(false);
        board.CarouselFlow!.JumpByIndex(3);
        Host.StepFrames(2);
        var idol = board.ContentBoard!.Idol;

        board.UnlockedSuitTransitionButton!.Execute(InputEventType.OnClick);
        var closet = AwaitWithServer(() => Transition.GetTopSubScene(SceneInfo.Idol), "the idol's closet");

        Assert.Equal(SubSceneInfo.IdolSuit, closet.Info);
        Assert.Same(idol, Assert.IsType<Mirrane.Memory>(closet.Param).Get<Tolvane.DM.Idol?>(Tolvane.View.Idol.EntryPoint.IdolKey));
    }

    [Fact]
    public void CoinsEnoughAskToConfirmTheUseAndItsYesUnlocksTheStage()
    {
        var board = OpenBoard(PlainKind);
        var first = board.ContentBoard!.ContentGroups[0];
        Assert.Equal(0, first.Requirement.GetCoinShotage());

        board.ConsumeSnsCoinButton!.Execute(InputEventType.OnClick);
        var confirm = IdleDialog<Tolvane.View.Card.SnsCointUseDialogItem>();
        Assert.Equal(ContentBoardDM.GetContentSnsCoinUseInfo(first).Title, confirm.Title());
        Host.Press(confirm, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);

        // The stage opened the kind's first side story: its popup shows before the board refreshes.
        var popup = AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern2Active: true, ItemBase: Tolvane.View.InfoTrigger.StorySideUnlockDialogItem item } ? item : null, "the side story's popup");
        Assert.Equal(1, UserDM.UserCardUniqueByCardId[PlainKind]!.StorySideNo);
        Assert.Equal(new InfoTriggerDM.SideStoryUnLockInfo(PlainKind).Message, popup.Message);
        Host.Advance(1200);
        Host.BackKey();
        RunUntilWithServer(() => board.ContentBoard!.ContentGroups[0].UnlockStatus == ContentBoardUnlockStatus.Unlocked && !board.IsUnlocking, "the unlock with coins");
    }

    /// <summary>
    /// Each way to get the short items leaves a return point on the stage, naming whether the shop reopens, and closing
    /// it comes back to the board on that stage; back from the shop the return point no longer names the shop.
    /// </summary>
    [Theory]
    [InlineData(CommonDialog.ButtonType.WhiteCustom, false)]
    [InlineData(CommonDialog.ButtonType.SecondWhiteCustom, true)]
    public void ItemsShortLeaveForThePresentBoxOrTheShopWithTheWayBackAndReturnToTheBoard(CommonDialog.ButtonType button, bool shop)
    {
        var board = OpenBoard(PlainKind);
        board.CarouselFlow!.JumpByIndex(1);
        Host.StepFrames(2);
        board.ConsumeItemLargeButton!.Execute(InputEventType.OnClick);
        var confirm = AwaitWithServer(() => DialogDriver.Top is { IdleState: true } top ? top : null, "the confirmation");

        Host.Press(confirm, button);
        var away = AwaitWithServer(
            () => DialogDriver.TopDialog switch
            {
                FullScreenDialog { IdleState: true, ItemBase: Tolvane.View.ItemShop.MedalShopDialogItem } medals when shop => medals,
                CommonDialog { IdleState: true, ItemBase: Tolvane.View.PresentBox.PresentBoxDialogItem } presents when !shop => (Base)presents,
                _ => null,
            },
            "the way to the items");
        Assert.Equal((1, shop), ReturnPoint());

        if (away is FullScreenDialog medalShop)
        {
            Host.PressBack(medalShop);
        }
        else
        {
            Host.BackKey();
        }

        AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem } ? board : null, "the board again");

        // The reload read the return point: the same stage again, though the board would focus the first one.
        Assert.Equal(1, board.CarouselFlow.SelectedCellIndex);
        Assert.Equal(0, board.ContentBoard!.ContentGroups.FindLastIndex(group => group.IsReleasableNormalBoardContent() || group.IsPremiumOrNextReleasedConditions()));
        Assert.False(ReturnPoint().Shop);
    }

    [Fact]
    public void CoinsShortOfTheStagesPriceOfferTheShortageInsteadOfTheUse()
    {
        var board = OpenBoard(PlainKind);
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        (status.FreeSnsCoin, status.GoogleSnsCoin, status.AppleSnsCoin) = (10, 0, 0);

        board.ConsumeSnsCoinButton!.Execute(InputEventType.OnClick);
        var offer = IdleDialog<SnsCoinChargeDialogItem>();

        var price = board.ContentBoard!.ContentGroups[0].Requirement.SnsCoin;
        Assert.Contains((price - 10).ToString(System.Globalization.CultureInfo.InvariantCulture), ((SnsCoinChargeDialogItem)offer.ItemBase!).MessageText!.Text, StringComparison.Ordinal);
        Assert.NotEqual(ContentBoardUnlockStatus.Unlocked, board.ContentBoard.ContentGroups[0].UnlockStatus);
    }

    // The stage the card scene's return point focuses and whether it reopens the item shop.
    private static (int Focus, bool Shop) ReturnPoint()
    {
        var bag = Assert.IsType<Mirrane.Memory>(Transition.GetTopSubScene(SceneInfo.Card)!.Param);
        return (bag.Get<int>(ContentBoardDialogItem.FocusIndexKey), bag.Get(ContentBoardDialogItem.IsOpenItemShopKey, false));
    }

    // The pane's shown ways and replays by name, in a fixed order.
    private static string[] PaneButtons(ContentBoardDialogItem board) =>
    [
        .. new (string Name, Engine.SceneObject? Shown)[]
        {
            ("story", board.UnlockedStoryReadButton?.SceneObject), ("suit", board.UnlockedSuitTransitionButton?.SceneObject),
            ("image", board.ReplayUnlockImageEffectButton?.SceneObject), ("sign", board.ReplayUnlockSignEffectButton?.SceneObject),
            ("comment", board.ReplayUnlockCommentEffectButton?.SceneObject), ("voice", board.ReplayUnlockHomeVoiceMotionEffectButton?.SceneObject),
            ("note", board.UnlockedText),
        }.Where(button => button.Shown?.ActiveSelf == true).Select(button => button.Name),
    ];
}
