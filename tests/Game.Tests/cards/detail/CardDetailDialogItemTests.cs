/*
 * Opens the card detail as a full-screen dialog and checks its texts, toggles and buttons, its
 * lock request and the parameter bag it hands back on closing. The constructor prepares the
 * dictionaries, the showcase player and the card scene content. A test first sets the player's
 * rows, then calls Open, which returns the item once the dialog is idle, because the item takes
 * its state from those rows. The bag records whether the card was changed, and the opener receives
 * it through the close callback.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Wendrel.Structure;

namespace Game.Tests.Cards.Detail;

/// <summary>The card detail from its built-in template for the showcase player's cards: what it shows, its lock over loopback, and what it hands back.</summary>
public sealed class CardDetailDialogItemTests : SampleMasterServerTest
{
    public CardDetailDialogItemTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        Game.Tests.Cards.View.CardSceneContent.Install();
    }

    /// <summary>
    /// The lock travels from the toggle to the server, into the player's row and into the bag,
    /// which the close callback hands to the opener.
    /// </summary>
    [Fact]
    public void ACardBoxCardShowsItsNameLevelAndLockAndALockAcceptedByTheServerIsHandedBack()
    {
        var card = CardOf(CardRarity.UltraRare);
        // The card starts unlocked, so that turning the toggle on below is a real change that
        // sends a request.
        card.IsLock = false;
        IMemory? returned = null;
        var closed = false;

        // The separate closed flag tells a dialog that handed back null from one that has not
        // closed yet.
        var item = Open(CardDetailDialogItem.CreateUserCardDetailParameter(card.Id, card.CardMasterId, null), bag => (returned, closed) = (bag, true));
        Assert.Equal(item.Info!.CardName, item.CardNameText!.Text);
        Assert.Equal(item.Info.Level, item.LevelText!.Text);
        Assert.True(item.LockToggle!.SceneObject.ActiveSelf);
        Assert.False(item.LockToggle.IsOn);
        Assert.Same(item.Info.CardImage, item.Card!.Shown);

        item.LockToggle.IsOn = true;
        // The dialog is closed only after the bag is marked as updated, so the server's answer has
        // been handled by then.
        RunUntilWithServer(() => CardDetailDialogItem.IsCardInfoUpdated(item.Parameter), "the lock's answer");
        Assert.True(UserDM.UserCardById[card.Id]!.IsLock);
        Host.PressBack(item.DialogBase);
        RunUntilWithServer(() => closed, "the dialog's close");

        Assert.True(CardDetailDialogItem.IsCardInfoUpdated(returned));
    }

    /// <summary>
    /// Opens and closes the same way without touching the lock; the bag must then report no update.
    /// </summary>
    [Fact]
    public void ClosingWithoutAChangeHandsBackABagThatSaysNothingChanged()
    {
        var card = CardOf(CardRarity.Normal);
        IMemory? returned = null;
        var closed = false;

        var item = Open(CardDetailDialogItem.CreateUserCardDetailParameter(card.Id, card.CardMasterId, null), bag => (returned, closed) = (bag, true));
        Host.PressBack(item.DialogBase);
        RunUntilWithServer(() => closed, "the dialog's close");

        Assert.False(CardDetailDialogItem.IsCardInfoUpdated(returned));
    }

    /// <summary>
    /// Opened by card kind, the detail has no owned card behind it, so the controls that act on one
    /// are inactive.
    /// </summary>
    [Fact]
    public void ADefaultCardHasNoLockNoPictureSwitchAndNoLessonButtons()
    {
        var item = Open(CardDetailDialogItem.CreateCardDetailParameter(CardOf(CardRarity.UltraRare).CardMasterId), null);

        Assert.Equal((false, false, false, false), (item.LockToggle!.SceneObject.ActiveSelf, item.CardSwitch!.SceneObject.ActiveSelf, item.LevelupButton!.SceneObject.ActiveSelf, item.GradeupButton!.SceneObject.ActiveSelf));
        Assert.StartsWith("Lv.1/", item.LevelText!.Text, StringComparison.Ordinal);
    }

    /// <summary>Level, skill level and sub-skill state of a card at its caps, and whether the level-up button stays clickable.</summary>
    public static TheoryData<bool, bool, bool> LevelupCases => new()
    {
        { true, false, false },
        { true, true, true },
        { false, false, true },
    };

    /// <summary>
    /// Skill level is at its cap in each case. At level 30 with the sub-skill locked, nothing is
    /// left to raise and the button is off. An unlocked sub-skill at level 1, or a card at level 29
    /// of 30, keeps it on.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelupCases))]
    public void TheLevelupButtonIsOffOnlyWhenLevelSkillAndAnUnlockedSubSkillAreAllAtTheirCaps(bool levelMax, bool subSkillUnlocked, bool clickable)
    {
        // The card must also have a follower skill, which CardOf does not check, so the row is
        // searched for here.
        var card = UserDM.UserCardById.Values.First(row => CardMaster.Get(row!.CardMasterId) is { Rarity: CardRarity.UltraRare, FollowerSkillId: not null })!;
        var rarity = CardRaritySettingMaster.Get(CardRarity.UltraRare)!;
        (card.Grade, card.Level, card.SkillLevel, card.SubSkillLevel) = (1, levelMax ? 30 : 29, rarity.MaxSkillLevel, 1);
        UserDM.UserCardUniqueByCardId[card.CardMasterId]!.HasSubSkill = subSkillUnlocked;

        var item = Open(CardDetailDialogItem.CreateUserCardDetailParameter(card.Id, card.CardMasterId, null), null);

        // Confirms that the prepared state reached the info, so a failure on the next line points
        // to the button itself.
        Assert.Equal((levelMax, true, subSkillUnlocked), (item.Info!.IsLevelMax, item.Info.IsSkillLevelMax, item.Info.IsUnlockedSubSkill));
        Assert.Equal(clickable, item.LevelupButton!.IsEnableColor);
    }

    /// <summary>
    /// The unlocked step is set before opening, so the result does not depend on what the showcase
    /// player has unlocked; with only the first picture, the switch is inactive.
    /// </summary>
    [Fact]
    public void APictureSwitchShowsOnlyOnceTheSecondPictureIsUnlocked()
    {
        var card = CardOf(CardRarity.UltraRare);
        var unique = UserDM.UserCardUniqueByCardId[card.CardMasterId]!;

        unique.UnlockedCardImageStep = CardImageStep.Step1;
        Assert.False(Open(CardDetailDialogItem.CreateUserCardDetailParameter(card.Id, card.CardMasterId, null), null).CardSwitch!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Waits until the top dialog is a full-screen one in its idle state, since its item is not
    /// ready during the opening. The later cast relies on that wait, and on no other dialog being
    /// opened on top.
    /// </summary>
    private CardDetailDialogItem Open(IMemory bag, Action<IMemory?>? onClose)
    {
        FullScreenDialog.Open(AssetPath.CardDetailDialogItemPath, bag, onClose);
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true }, "the detail open");
        return Assert.IsType<CardDetailDialogItem>(((FullScreenDialog)DialogDriver.TopDialog!).ItemBase);
    }

    /// <summary>
    /// Gives the player's own row, the first of that rarity, so a test can change it before opening
    /// the dialog; throws if none is owned.
    /// </summary>
    private static UserCard CardOf(CardRarity rarity) =>
        UserDM.UserCardById.Values.First(card => CardMaster.Get(card!.CardMasterId)!.Rarity == rarity)!;
}
