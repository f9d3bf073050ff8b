using System.Collections;
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The card scene in the real window at 1136 x 640 against the local server with the showcase player: the global
/// menu's Card button opens the card top with the idol, its lesson button leads through the base list to the lesson
/// hub of a tapped card and back, the card list shows its thumbnails framed by rarity and numbers
/// a pick, the pick goes to the garage and back through the confirmation's Yes, and a long press opens the card's detail
/// whose lock reaches the server. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CardSceneWindowTests
{
    // The idol on the card top, and her card the showcase player holds.
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // A card in no deck, nobody's favourite or rental, so it may move.
    private const int FreeCard = 22;

    // Frames a press is held for a long press (0.35 s) with room to spare.
    private const int LongPressFrames = 60;

    [SkippableFact]
    public void TheCardButtonOpensTheTopAndTheListMovesAPickToTheGarageAndBackAndALongPressLocksACard()
    {
        Display.Require();
        var road = WindowHarness.Play("card-scene-window-", new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, CardSample.DictionaryTag], Prepare = CardEntryPoint.RegisterScene }, server => new Road(server));

        Assert.True(road.FramedCells > 0, "No thumbnail of the list showed a single rarity frame.");
        Assert.Equal(0, road.MisframedCells);
        Assert.Equal("1", road.PickNumber);
        Assert.True(road.InGarage, "The pick did not reach the garage.");
        Assert.True(road.BackInBox, "The garage card did not come back to the box.");
        Assert.True(road.PictureMarked, "The detail's picture did not draw exactly its card's marks at the card's ratio.");
        Assert.True(road.Locked, "The detail's lock did not reach the player's card.");
        Assert.True(road.HubShowsCard, "The lesson hub did not show the base card tapped on its list.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card scene, walk the list and the detail.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public int FramedCells { get; private set; }

        public int MisframedCells { get; private set; }

        public string? PickNumber { get; private set; }

        public bool InGarage { get; private set; }

        public bool BackInBox { get; private set; }

        public bool Locked { get; private set; }

        /// <summary>The hub took the base card tapped on the lesson list: its name, its picture and the lesson panel.</summary>
        public bool HubShowsCard { get; private set; }

        /// <summary>The detail's picture once loaded: its path and the rarity frame, attribute and name plate drawn, as the card's own.</summary>
        public bool PictureMarked { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "CardButton", "the menu's Card button");

            Step = "the card top";
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled() && Scene()?.Live2DView is { IdolModel: not null }, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return Lesson(player);
            yield return player.Click(Scene()!.CardTop!.CardListButton!, "the card top's list button");

            Step = "the card list";
            yield return WindowPlayer.Until(() => ActiveScreen() == "UserCardList" && ShowcaseLogin.Settled() && Cells().Count > 0, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            NoteFrames();

            Step = "the pick";
            yield return ScrollTo(FreeCard);
            yield return player.Click(Cell(FreeCard).Button!, "the free card");
            yield return WindowPlayer.Frames(5);
            PickNumber = Cell(FreeCard).SelectedOrderText!.Text;
            yield return Execute(player, "the move to the garage");
            yield return WindowPlayer.Until(() => UserCardListDM.IsGarageCard(FreeCard) && ShowcaseLogin.Settled(), "the card in the garage", 60 * 20);
            InGarage = true;
            yield return WindowPlayer.Frames(10);

            Step = "the garage tab";
            yield return player.Click(Screen().Tabs[1].GetComponent<SimpleButton>()!, "the garage tab");
            yield return WindowPlayer.Until(() => Screen().CurrentUserCardListType == UserCardListType.GarageCard && Cells().Any(cell => UserCardId(cell) == FreeCard), Step, 60 * 10);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Cell(FreeCard).Button!, "the garage card");
            yield return WindowPlayer.Frames(5);
            yield return Execute(player, "the move back to the box");
            yield return WindowPlayer.Until(() => UserDM.UserCardById.ContainsKey(FreeCard) && ShowcaseLogin.Settled(), "the card back in the box", 60 * 20);
            BackInBox = true;

            Step = "the box tab";
            yield return player.Click(Screen().Tabs[0].GetComponent<SimpleButton>()!, "the box tab");
            yield return WindowPlayer.Until(() => Screen().CurrentUserCardListType == UserCardListType.UserCard && Cells().Count > 0, Step, 60 * 10);
            yield return WindowPlayer.Frames(10);

            Step = "the long press";
            yield return ScrollTo(FreeCard);
            yield return Hold(Cell(FreeCard).Button!);
            CardDetailDialogItem? detail = null;
            yield return WindowPlayer.Until(() => (detail = DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: CardDetailDialogItem item } ? item : null) is not null && ShowcaseLogin.Settled(), "the card detail", 60 * 20);
            Step = "the detail's picture";
            var picture = detail!.Card!;
            yield return WindowPlayer.Until(() => !picture.IsLoading() && picture.GetCurrentImagePath() == picture.Shown?.CardBromideAssetPath, Step, 60 * 10);
            PictureMarked = Marked(picture);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(detail.LockToggle!, "the detail's lock");
            yield return WindowPlayer.Until(() => UserDM.UserCardById[FreeCard]!.IsLock && ShowcaseLogin.Settled(), "the lock's answer", 60 * 20);
            Locked = true;
            yield return WindowPlayer.Frames(10);
            Application.Quit();
        }

        // The top's lesson button, a card of the base list into the hub, and back twice to the top.
        private IEnumerator Lesson(WindowPlayer player)
        {
            Step = "the lesson base list";
            yield return player.Click(Scene()!.CardTop!.PowerupButton!, "the card top's lesson button");
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonBaseCardSelect" && ShowcaseLogin.Settled() && BaseCells().Count > 0, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            var cell = BaseCells().First(each => CompoundLessonBaseCardSelect.Accepts(LessonType.Lesson, UserCardId(each)));
            var userCardId = UserCardId(cell);
            yield return player.Click(cell.Button!, "a base card");

            Step = "the lesson hub";
            var hub = Scene()!.CompoundLessonCardSelect!;
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonCardSelect" && ShowcaseLogin.Settled() && hub.Card is { } card && !card.IsLoading(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            HubShowsCard = CompoundLessonDM.CurrentBaseUserCardId == userCardId && hub.CardNameText!.Text == CompoundLessonDM.GetCardName(userCardId)
                && hub.Card!.Shown?.CardId == CompoundLessonDM.GetCardId(userCardId) && hub.Panels[0]!.ActiveInHierarchy;
            yield return player.Click(Scene()!.BackButton!.Button!, "the back button on the hub");
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonBaseCardSelect" && ShowcaseLogin.Settled(), "the base list again", 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.BackButton!.Button!, "the back button on the base list");
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), "the card top again", 60 * 30);
            yield return WindowPlayer.Frames(10);
        }

        // Asks the list to run its picks, then answers the confirmation's Yes.
        private IEnumerator Execute(WindowPlayer player, string step)
        {
            Step = step;
            yield return player.Click(Screen().CardListExecuteButton!.ExecuteButton!, "the list's execute button");
            CommonDialog? shown = null;
            yield return WindowPlayer.Until(() => (shown = DialogDriver.Top is { IdleState: true, ItemBase: CardMovementConfirmDialogItem } top ? top : null) is not null, "the move's confirmation", 60 * 10);
            yield return WindowPlayer.Frames(5);
            var yes = shown!.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yield return player.Click(yes, "the confirmation's Yes");
        }

        // Every shown thumbnail has exactly its rarity's frame drawn.
        private void NoteFrames()
        {
            foreach (var cell in Cells())
            {
                var rarity = ((CardThumbnail)cell.Adaptor!.ValueObject.Data!).Rarity;
                var frame = rarity switch { CardRarity.Rare => 1, CardRarity.SuperRare => 2, CardRarity.UltraRare => 3, _ => 0 };
                var drawn = cell.RarityFrame!.SceneObject.ActiveInHierarchy && Cards.View.ThumbnailMarks.Drawn(cell.RarityFrame) == frame;
                (FramedCells, MisframedCells) = drawn ? (FramedCells + 1, MisframedCells) : (FramedCells, MisframedCells + 1);
            }
        }

        // Exactly the marks of the card's rarity, attribute and idol are drawn, over a picture the size controller fitted at the card's ratio.
        private static bool Marked(Tolvane.View.Common.Card.Card picture)
        {
            var card = picture.Shown!;
            var rarity = card.Rarity switch { CardRarity.Rare => 1, CardRarity.SuperRare => 2, CardRarity.UltraRare => 3, _ => 0 };
            static bool Only(SceneObject?[] nodes, int index) => nodes.Select((node, i) => node!.ActiveInHierarchy == (i == index)).All(match => match);
            var size = ((RectTransform)picture.Transform).SizeDelta;
            return picture.IsFrontUiEnabled && Only(picture.RarityFrameList, rarity) && Only(picture.RarityIconList, rarity)
                && Only(picture.LiveAttribute, (int)card.LiveAttribute - 1) && Only(picture.NameImageList, card.IdolId - 1) && MathF.Abs((size.Y / size.X) - 1.4f) < 0.01f;
        }

        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        private static UserCardList Screen() => Scene()!.UserCardList!;

        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;


        private static List<CardThumbnailView> Cells() => Shown(Scene()?.UserCardList?.SelectableList);

        private static List<CardThumbnailView> BaseCells() => Shown(Scene()?.CompoundLessonBaseCardSelect?.CardList);

        // The thumbnails of a list a tap reaches.
        private static List<CardThumbnailView> Shown(Component? list) => list is null
            ? []
            : [.. list.SceneObject.GetComponentsInChildren<CardThumbnailView>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor is not null && WindowPlayer.IsTopHit(cell.Button!))];

        private static int UserCardId(CardThumbnailView cell) => ((CardThumbnail)cell.Adaptor!.ValueObject.Data!).UserCardId;

        private static CardThumbnailView Cell(int userCardId) => Cells().Single(cell => UserCardId(cell) == userCardId);

        // Turns the mouse wheel over the list until the card's thumbnail shows whole enough to be tapped. The window
        // reads the real pointer every frame, and a turn goes where it is: the pointer is put over the list first.
        private static IEnumerator ScrollTo(int userCardId)
        {
            var input = EngineLoop.Current.Input;
            var list = (RectTransform)Screen().SelectableList!.Transform;
            using var pointer = new XTestPointer();
            var centre = RectTransformUtility.ScreenRect(list).Center;
            var window = Raylib_cs.Raylib.GetWindowPosition();
            pointer.MoveTo((int)(window.X + centre.X), (int)(window.Y + Engine.Screen.Height - centre.Y));
            yield return WindowPlayer.Until(() => input.MousePosition is { } mouse && Vector2.Distance(mouse, centre) < 2f, "the pointer over the list", 60);
            for (var turn = 0; !Cells().Any(cell => UserCardId(cell) == userCardId && Whole(cell, list)); turn++)
            {
                if (turn == 120)
                {
                    throw new TimeoutException($"The card {userCardId} did not scroll into the list.");
                }

                input.Scroll(new Vector2(0f, -1f));
                yield return null;
            }

            yield return WindowPlayer.Frames(30);
        }

        private static bool Whole(CardThumbnailView cell, RectTransform list) =>
            RectTransformUtility.ScreenRect((RectTransform)cell.Transform) is var area && RectTransformUtility.ScreenRect(list) is var view
            && area.Y >= view.Y && area.YMax <= view.YMax;

        // Presses at the target's middle and holds it past the long-press time before letting go.
        private static IEnumerator Hold(Component target)
        {
            var (middle, hit) = WindowPlayer.Hit(target);
            if (hit != target.SceneObject)
            {
                throw new InvalidOperationException($"The card to hold is not the top hit: {hit?.Name ?? "nothing"} is.");
            }

            var input = EngineLoop.Current.Input;
            input.PointerDown(1, middle, Time.RealtimeSinceStartup);
            yield return WindowPlayer.Frames(LongPressFrames);
            input.PointerUp(1, middle, Time.RealtimeSinceStartup);
            yield return null;
        }
    }
}
