/*
 * Opens the album's detail dialog on the showcase player's owned cards and checks its paging,
 * second picture, texts, zoom and picture cache. The constructor opens the dictionaries, logs in
 * and installs the card content, all of which must precede the first Open. Open and Page both end
 * in AwaitPicture, so a test continues only once the current card's picture is shown. Tests that
 * need a particular player state change the user's card record first and build the album cards
 * afterwards, because the cards are compared as they were built.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Album;
using Tolvane.View.Common.Dialog;
using Engine.Rendering;
using static Tolvane.View.Album.AlbumDetailDialogItem;
using AlbumCard = Tolvane.DM.AlbumDM.AlbumCard;

namespace Game.Tests.Idol.Album;

/// <summary>The album's detail from its built-in template for the showcase player's owned cards, on the virtual clock.</summary>
public sealed class AlbumDetailTests : SampleMasterServerTest
{
    private static readonly FilterSorterQuery Unfiltered = new([], null, SortOrder.Asc);

    public AlbumDetailTests()
    {
        OpenDictionary(AlbumDM.TextTag);
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        Game.Tests.Cards.View.CardSceneContent.Install();
    }

    [Fact]
    public void PagingWrapsBothWaysAndIsDroppedWhileThePictureLoads()
    {
        var cards = OwnedCards();
        var item = Open(cards[0], cards);

        // From index 0 a step back lands on the last card, Count - 1, and the step forward after
        // it returns to 0.
        Page(item, Pager.Prev);
        Assert.Equal(cards.Count - 1, item.Index);
        Assert.Equal(cards[^1].AlbumNoText, item.PageLabel!.Text);
        Page(item, Pager.Next);
        Assert.Equal(0, item.Index);

        // These calls bypass Page and so don't wait: the first moves the index from 0 to 1 and
        // starts a load, and the second arrives during that load and is dropped, leaving 1 instead
        // of 2.
        item.OnChangeCardButton(Pager.Next);
        item.OnChangeCardButton(Pager.Next);
        Assert.Equal(1, item.Index);
    }

    [Fact]
    public void WithOneCardThePagerDoesNothing()
    {
        var card = OwnedCards()[0];
        var item = Open(card, [card]);

        Page(item, Pager.Next);
        Page(item, Pager.Prev);

        Assert.Equal(0, item.Index);
    }

    [Fact]
    public void TheAnotherShotIsLockedUnlessTheSecondPictureIsUnlocked()
    {
        var (first, second) = (TwoShotCards()[0], TwoShotCards()[1]);
        // The steps are set before OwnedCards runs below, so that the album cards are built from
        // the changed records.
        Unique(first).UnlockedCardImageStep = CardImageStep.Step1;
        Unique(second).UnlockedCardImageStep = CardImageStep.Step2;
        // False sorts before true, so the key "is not the first card" puts the locked card at
        // index 0 and the unlocked one at index 1, whatever order the album gives.
        var cards = OwnedCards().Where(card => card.CardMasterId == first || card.CardMasterId == second).OrderBy(card => card.CardMasterId != first).ToList();
        var item = Open(cards[0], cards);

        Assert.False(cards[0].ShowAnotherShot);
        Assert.Null(cards[0].UnlockImage);
        Assert.False(item.AnotherShotButton!.IsEnableColor);
        Assert.False(item.AnotherShotSwitchButton!.IsOn);

        Page(item, Pager.Next);
        Assert.True(item.AnotherShotButton.IsEnableColor);
    }

    [Fact]
    public void SwitchingTheAnotherShotChangesThePictureAtOnceAndShowsTheEffectAFrameLater()
    {
        Unique(TwoShotCards()[0]).UnlockedCardImageStep = CardImageStep.Step2;
        var cards = OwnedCards().Where(card => card.CardMasterId == TwoShotCards()[0]).ToList();
        var item = Open(cards[0], cards);
        // The change effect is disabled until the background has loaded; switching earlier would
        // leave the effect hidden and fail the check after the frames.
        RunUntilWithServer(() => !item.DisableCardChangeEffect, "the background's load");

        item.AnotherShotSwitchButton!.IsOn = true;
        // No frame has run since the switch, so this proves the picture changes within the setter
        // while the effect still waits.
        Assert.Same(cards[0].UnlockImage, item.Card!.Shown);
        Assert.False(item.CardChangeEffectObject!.ActiveSelf);
        Host.StepFrame();
        Host.StepFrame();
        Assert.True(item.CardChangeEffectObject.ActiveSelf);

        // Switching back needs no frame either: the default picture returns and the effect is
        // hidden at once.
        item.AnotherShotSwitchButton.IsOn = false;
        Assert.Same(cards[0].DefaultImage, item.Card.Shown);
        Assert.False(item.CardChangeEffectObject.ActiveSelf);
    }

    [Fact]
    public void TheInfoShowsTheCardsStatisticsAndItsSkillTexts()
    {
        var cards = OwnedCards();
        // Only a card with a leader skill in the master can show that the label carries a real
        // skill text.
        var withLeader = cards.First(card => CardMaster.Get(card.CardMasterId)!.LeaderSkillId is not null);
        var item = Open(withLeader, cards);

        var info = item.CardInfo!;
        Assert.Equal(withLeader.Name, info.NameLabel!.Text);
        Assert.Equal((withLeader.Ability1 + withLeader.Ability2 + withLeader.Ability3).ToString(System.Globalization.CultureInfo.InvariantCulture), info.AbilityTotalLabel!.Text);
        Assert.Equal(withLeader.LeaderSkillDetail, info.LeaderSkillInfoLabel!.Text);
        // The comparison above would also hold if both sides carried this fixed dictionary text,
        // so it is ruled out here.
        Assert.NotEqual(Text("ui_View_Album_CardInfo_1"), withLeader.LeaderSkillDetail);
        Assert.Equal(withLeader.SubSkillDetail, info.SubSkillInfoLabel!.Text);
    }

    [Fact]
    public void WithTheAdditionalContentTheSubSkillTextFollowsWhetherThePlayerHasIt()
    {
        // The sample master holds the additional content flow.
        Assert.True(ContentDM.IsAdditionalContentBoardUnlocked());
        // Only the id is kept, because the card has to be built again by OwnedCards after each
        // change of HasSubSkill for its text to follow.
        var withSub = OwnedCards().First(card => CardMaster.Get(card.CardMasterId)!.SubSkillId is not null).CardMasterId;
        Unique(withSub).HasSubSkill = false;
        Assert.Equal(Text("ui_View_Album_CardInfo_2"), OwnedCards().Single(card => card.CardMasterId == withSub).SubSkillDetail);
        Unique(withSub).HasSubSkill = true;
        Assert.Equal(CardSubSkillMaster.Get(CardMaster.Get(withSub)!.SubSkillId!.Value, 1)!.Description, OwnedCards().Single(card => card.CardMasterId == withSub).SubSkillDetail);

    }

    [Fact]
    public void ZoomingHidesTheBackButtonAndMenuAndOnlyTheZoomedViewSwipes()
    {
        var cards = OwnedCards();
        var item = Open(cards[0], cards);
        var dialog = item.DialogBase;
        Assert.True(dialog.BackButton!.SceneObject.ActiveInHierarchy);
        Assert.False(item.SwipeUmpire!.IsEnable);

        item.OnCardClick();
        Assert.Equal(ZoomState.Zooming, item.CurrentZoomState);
        Assert.False(dialog.BackButton.SceneObject.ActiveInHierarchy);
        // A second click during the zoom must not turn it round: the state still goes on from
        // Zooming to Zoom.
        item.OnCardClick();
        RunUntilWithServer(() => item.CurrentZoomState == ZoomState.Zoom, "the zoom in");
        Assert.True(item.SwipeUmpire.IsEnable);

        item.OnCardClick();
        // Swiping ends with the click itself, while the back button is checked only after the
        // state has returned to Default.
        Assert.False(item.SwipeUmpire.IsEnable);
        RunUntilWithServer(() => item.CurrentZoomState == ZoomState.Default, "the zoom out");
        Assert.True(dialog.BackButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void FiftyPageTurnsLeaveOneCardsPicturesCached()
    {
        var cards = OwnedCards();
        var item = Open(cards[0], cards);
        var pictures = cards.Select(card => card.DefaultImage.CardBromideAssetPath!).ToHashSet();

        for (var turn = 0; turn < 50; turn++)
        {
            // Page waits for the picture each time, so none of the fifty turns is dropped and each
            // one really loads a card.
            Page(item, Pager.Next);
        }

        var pool = AssetCache.GetPool<Texture2D>();
        // Only the paths of the owned cards' default pictures are looked up, so other textures in
        // the pool don't affect the result.
        var cached = pictures.Where(path => pool.GetEntry(path) is not null).ToList();
        Assert.Equal([item.CardValueObjects[item.Index].DefaultImage.CardBromideAssetPath!], cached);
    }

    private static string? Text(string id) => LocaleDM.GetText(AlbumDM.TextTag, id);

    private static List<AlbumCard> OwnedCards() => AlbumDM.GetAlbumCardList(AlbumDM.GetCardMasters(Unfiltered));

    /// <summary>
    /// Gives the player's record itself, which tests change in place before they build album cards;
    /// the card must be owned.
    /// </summary>
    private static Wendrel.Structure.UserCardUnique Unique(int cardMasterId) => UserDM.UserCardUniqueByCardId[cardMasterId]!;

    // The owned album cards that have a second picture in the master.
    private static List<int> TwoShotCards()
    {
        var second = CardImageMaster.Select("WHERE step=?", (int)CardImageStep.Step2).Select(image => image.CardId).ToHashSet();
        // Keeps the album's order, so indexes 0 and 1 mean the same cards on repeated calls as
        // long as the owned cards don't change.
        return [.. OwnedCards().Select(card => card.CardMasterId).Where(second.Contains)];
    }

    /// <summary>
    /// Returns once the dialog is idle and its first picture is shown. A page turn before that
    /// could be dropped, as turns are while a picture loads.
    /// </summary>
    private AlbumDetailDialogItem Open(AlbumCard card, List<AlbumCard> cards)
    {
        FullScreenDialog.Open(AssetPath.AlbumDetailDialogItemPath, CreateParameter(card, cards));
        var item = AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: AlbumDetailDialogItem shown } ? shown : null, "the detail open");
        AwaitPicture(item);
        return item;
    }

    // A page turn, then frames until the new card's picture is the one shown.
    private void Page(AlbumDetailDialogItem item, Pager pager)
    {
        item.OnChangeCardButton(pager);
        AwaitPicture(item);
    }

    private void AwaitPicture(AlbumDetailDialogItem item)
    {
        // Read after the turn, so Index already points to the new card. A dropped turn would leave
        // the old index here and the wait would succeed, which is why callers check Index
        // themselves.
        var expected = item.CardValueObjects[item.Index].DefaultImage.CardBromideAssetPath;
        // Not loading alone is not enough, since the previous picture may still be the one shown;
        // the path has to match as well.
        RunUntilWithServer(() => item.Card is { } card && !card.IsLoading() && card.GetCurrentImagePath() == expected, "the card's picture");
    }
}
