/*
 * Runs the card list screen inside its real scene, with a server answering over loopback. The
 * constructor logs in, installs the content, enters the card scene and opens the list from the
 * card top, so each test begins on the card box tab with nothing picked. Tests act through Tap and
 * Press, which raise button events and step frames, and read the result from the shown cells, the
 * screen's texts and the user data. Scene, Screen and Cell look up their target on each use, so no
 * reference has to outlive a tab change or a move.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Intro;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Game.Tests.Cards.View;

/// <summary>The card list of the card scene's template for the showcase player, tapped through its buttons' events, and its moves over loopback.</summary>
public sealed class UserCardListSceneTests : SampleMasterServerTest
{
    // User card 22 sits in no deck and is nobody's favourite or rental; user card 5 sits in a deck.
    private const int FreeCard = 22;
    private const int DeckCard = 5;

    public UserCardListSceneTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        CardSceneContent.Install();
        // The service check is given the test's own answer before the intro loads the card scene
        // further down.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        CardEntryPoint.RegisterScene();
        Host.StepFrame();

        // The list's first-visit guide, whose pictures this content lacks, counts as read.
        GuideSceneDM.SetAlreadyRead([.. GuideSceneDM.GetSceneTutorialContents("UserCardList", default, Constant.EventBannerDefaultId)!.Select(page => page.Guide).Distinct()]);
        Intro.LoadIntroScene(SceneInfo.Card);
        // Both conditions are needed: a screen can already be the active one while the transition
        // to it still runs, and the button is raised only once that has ended.
        RunUntilWithServer(() => ActiveScreen() == "Top" && !SceneTransitionManager.Instance.IsTransition, "the card top");
        Scene.CardTop!.CardListButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => ActiveScreen() == "UserCardList" && !SceneTransitionManager.Instance.IsTransition, "the card list");
        Host.StepFrames(10);
        Host.StepFrames(5);
    }

    private static CardEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<CardEntryPoint>()!;

    private static UserCardList Screen => Scene.UserCardList!;

    [Fact]
    public void TheCardBoxTabShowsTheCountersAndEveryCardWithItsRarityFrame()
    {
        // The origin texts describe the open tab and the destination texts the place a move would
        // go to, so on the garage tab the origin count is the garage's.
        Assert.Equal((CardListDM.GetUserCardCount(), "カードボックス", "ガレージ"), (Screen.OriginCardNumText!.Text, Screen.OriginCardNameText!.Text, Screen.DestCardNameText!.Text));
        Assert.Equal((N(UserDM.CardCaseGarage), N(UserDM.UserCardGarageCount)), (Screen.DestCardParentNumText!.Text, Screen.DestCardChildNumText!.Text));
        Assert.Equal((UserDM.UserCardCount, true, false), (Screen.SelectableAdaptors.Count, Scene.CardListCommonNode!.ActiveSelf, Screen.MessageText!.SceneObject.ActiveSelf));
        // Rows exist for all cards, but cells only for those on display, so the frames are checked
        // on the shown cells. The check for emptiness matters because Assert.All passes on an
        // empty list.
        var cells = Cells();
        Assert.NotEmpty(cells);
        Assert.All(cells, cell =>
        {
            var rarity = ((CardThumbnail)cell.Adaptor!.ValueObject.Data!).Rarity;
            // Rarities outside the three named ones expect frame 0. A frame that is scaled away
            // reads -1 and one in the wrong tint -2, so either fails the comparison.
            var frame = rarity switch { CardRarity.Rare => 1, CardRarity.SuperRare => 2, CardRarity.UltraRare => 3, _ => 0 };
            Assert.Equal(frame, ThumbnailMarks.Drawn(cell.RarityFrame));
        });
        Assert.False(Screen.CardListExecuteButton!.Clickable);
    }

    [Fact]
    public void ATapNumbersAFreeCardAndCountsItTowardsTheGarageWhileACardInUseRefuses()
    {
        Tap(Cell(DeckCard));
        Assert.Equal(0, Screen.SelectableList!.GetSelectedCount());

        Tap(Cell(FreeCard));

        var cell = Cell(FreeCard);
        Assert.Equal(("1", Vector3.One), (cell.SelectedOrderText!.Text, cell.SelectedMark!.Transform.LocalScale));
        // The garage counter already includes the pick before any move is sent: with 10 cards in
        // the garage it would read 11.
        Assert.Equal(N(UserDM.UserCardGarageCount + 1), Screen.DestCardChildNumText!.Text);
        Assert.Equal(UIColor.ColorType.PosiPink.GetColor(), Screen.CurrentSelectCardNumText!.Color);
        Assert.True(Screen.CardListExecuteButton!.Clickable);
    }

    [Fact]
    public void TheGarageTabDropsThePicksAndShowsTheGarageCards()
    {
        Tap(Cell(FreeCard));

        Tap(Screen.Tabs[1]);

        Assert.Equal((UserCardListType.GarageCard, UserCardListDM.GetGarageCardCount()), (Screen.CurrentUserCardListType, Screen.OriginCardNumText!.Text));
        // Both sides are sorted by id, so this compares which cards are listed and not the order
        // they are shown in.
        Assert.Equal(UserDM.UserCardGarageById.Keys.Order(), Screen.SelectableAdaptors.Select(row => ((CardThumbnail)row.ValueObject.Data!).UserCardId).Order());
        Assert.Equal((0, false), (Screen.SelectableList!.GetSelectedCount(), Screen.CardListExecuteButton!.Clickable));
    }

    [Fact]
    public void ALongPressHandsTheCellItsTabAndTheQueryToTheDetailOpener()
    {
        var opened = new List<(CellAdaptor<CardThumbnailObject> Cell, UserCardListType Type)>();
        // The recorder takes the place of the detail opener, so the press opens no detail; the
        // last two arguments are ignored.
        Screen.OnOpenCardDetail = (cell, type, _, _) => opened.Add((cell, type));
        var target = Cell(FreeCard);

        Press(target);

        Assert.Equal([(target.Adaptor!, UserCardListType.UserCard)], opened);
        // A long press must not count as a tap as well, so nothing is picked.
        Assert.Equal(0, Screen.SelectableList!.GetSelectedCount());
    }

    [Fact]
    public void AMoveToTheGarageAndBackRebuildsTheTabsOverLoopback()
    {
        // The count is taken before the move, since the same property changes with it and must
        // return to this value at the end.
        var garage = UserDM.UserCardGarageCount;
        Tap(Cell(FreeCard));

        Screen.Move([.. Screen.SelectableList!.GetSelectedAdaptors().Select(row => (CardThumbnail)((CellAdaptor<CardThumbnailObject>)row).ValueObject.Data!)]);
        // The move completes only when the server's answer has changed the user data, so the test
        // waits for that and then gives the screen two frames to follow.
        RunUntilWithServer(() => UserCardListDM.IsGarageCard(FreeCard), "the card in the garage");
        Host.StepFrames(2);

        Assert.DoesNotContain(Screen.SelectableAdaptors, row => ((CardThumbnail)row.ValueObject.Data!).UserCardId == FreeCard);
        Assert.Equal((N(garage + 1), 0), (Screen.DestCardChildNumText!.Text, Screen.SelectableList.GetSelectedCount()));

        Tap(Screen.Tabs[1]);
        Tap(Cell(FreeCard));
        // On the way back the card is passed straight from its cell instead of being collected
        // from the selection.
        Screen.Move([(CardThumbnail)Cell(FreeCard).Adaptor!.ValueObject.Data!]);
        RunUntilWithServer(() => UserDM.UserCardById.ContainsKey(FreeCard), "the card back in the box");
        Assert.Equal(UserCardListDM.GetGarageCardCount(), Screen.OriginCardNumText!.Text);
        Assert.Equal(garage, UserDM.UserCardGarageCount);
    }

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Yields null while the root, the scene or its active screen does not exist yet, so a wait on
    /// the name keeps polling instead of throwing.
    /// </summary>
    private static string? ActiveScreen() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>
    /// Inactive cells and cells without an adaptor are left out, because the casts in the callers
    /// need a bound row.
    /// </summary>
    private static List<CardThumbnailView> Cells() =>
        [.. Screen.SelectableList!.SceneObject.GetComponentsInChildren<CardThumbnailView>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is not null)];

    /// <summary>
    /// Throws unless exactly one shown cell holds the card, so a card scrolled out of view cannot
    /// be tapped through this.
    /// </summary>
    private static CardThumbnailView Cell(int userCardId) => Cells().Single(cell => ((CardThumbnail)cell.Adaptor!.ValueObject.Data!).UserCardId == userCardId);

    private void Tap(CardThumbnailView cell) => Raise(cell.Button!, InputEventType.OnClick);

    private void Tap(BasicToggle tab) => Raise(tab.GetComponent<SimpleButton>()!, InputEventType.OnClick);

    private void Press(CardThumbnailView cell) => Raise(cell.Button!, InputEventType.OnLongPress);

    private void Raise(SimpleButton button, InputEventType type)
    {
        // The two frames let the screen react to the event before the caller reads it.
        button.Execute(type);
        Host.StepFrames(2);
    }
}
