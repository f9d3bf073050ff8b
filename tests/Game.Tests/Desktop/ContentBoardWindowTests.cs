using System.Collections;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Storage;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The content board in the real window at 1136 x 640 against the local server with the showcase player, who also
/// holds the idol piece a first stage takes: the card top's board button opens the select screen with its page of
/// card cells; a cell opens the card's board with its carousel of stages and the first stage's pane; the unlock with
/// pieces plays the stage's burst and ends on the refreshed board with the stage unlocked and its items greyed out.
/// The back key returns to the select screen, where a rare kind two stages in opens its board; its third stage,
/// unlocked with coins after the use confirmation, bursts and presents the card's second picture, which a tap closes
/// on the refreshed board. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ContentBoardWindowTests
{
    private const int FavoriteIdolId = 1;

    // A kind with no stage open, whose first stage takes five of piece 1 (held) and one idol piece 101 (given here).
    private const int FreshKind = 100004;
    private const int IdolPieceId = 101;

    // A rare kind two stages into the full board, whose third stage costs 100 coins and holds the second picture.
    private const int PictureKind = 100003;
    private const int PictureStage = 3;

    [SkippableFact]
    public void TheBoardButtonLeadsToACardsBoardWhoseFirstStageOpensWithPieces()
    {
        Display.Require();
        var options = new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, CardSample.DictionaryTag],
            Prepare = CardEntryPoint.RegisterScene,
            FrameLimit = 60 * 240,
        };
        var road = WindowHarness.Play("content-board-window-", options, server => new Road(server));

        Assert.True(road.GridShown, "The select screen did not show its page of card cells with the page label.");
        Assert.True(road.BoardShown, "The card's board did not show its stages and the first stage's pane with its items.");
        Assert.True(road.MidBurst, "The first stage's unlock burst did not play.");
        Assert.True(road.Refreshed, "The board did not end on the first stage unlocked, its items greyed out and its story button shown.");
        Assert.Equal(1, road.StoredStage);
        Assert.True(road.CoinsConfirmed, "The coin button did not ask to confirm the coins' use.");
        Assert.True(road.CoinBurst, "The third stage's unlock burst did not play.");
        Assert.True(road.PictureShown, "The second picture's presentation did not show its effect.");
        Assert.True(road.PictureRefreshed, "The board did not end on the third stage unlocked after the presentation.");
        Assert.Equal(PictureStage, road.StoredPictureStage);
        Assert.Equal(100, road.CoinsSpent);
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card scene, then the board.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool GridShown { get; private set; }

        public bool BoardShown { get; private set; }

        public bool MidBurst { get; private set; }

        public bool Refreshed { get; private set; }

        public int StoredStage { get; private set; } = -1;

        public bool CoinsConfirmed { get; private set; }

        public bool CoinBurst { get; private set; }

        public bool PictureShown { get; private set; }

        public bool PictureRefreshed { get; private set; }

        public int StoredPictureStage { get; private set; } = -1;

        public long CoinsSpent { get; private set; } = -1;

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            var piece = new StoredRow("user_content_unlock_item_by_id", IdolPieceId, new JsonObject { ["content_unlock_item_id"] = IdolPieceId, ["amount"] = 1 });
            yield return ShowcaseLogin.LogIn(server, piece);
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "CardButton", "the menu's Card button");
            Step = "the card top";
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.CardTop!.ContentBoardButton!, "the card top's board button");

            Step = "the select screen";
            yield return WindowPlayer.Until(() => ActiveScreen() == "ContentBoardSelect" && ShowcaseLogin.Settled() && Select().Cells.Count == ContentBoardSelect.MaxCellCount, Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            var filled = Select().Cells.Count(cell => cell.Adaptor is not null);
            GridShown = filled == Select().ViewCellCount && filled > 0 && Select().PageText!.Text == $"1/{Select().MaxPageIndex + 1}"
                && Select().Cells.Where(cell => cell.Adaptor is not null).All(cell => WindowPlayer.IsTopHit(cell.Button!));
            while (Cell() is null && Select().PageIndex < Select().MaxPageIndex)
            {
                yield return player.Click(Select().NextButton!, "the next page");
                yield return WindowPlayer.Frames(10);
            }

            yield return player.Click(Cell()!.Button!, "the fresh kind's cell");

            Step = "the board";
            ContentBoardDialogItem? board = null;
            yield return WindowPlayer.Until(() => (board = DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null) is not null && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(30);
            var first = FirstCell(board!);
            BoardShown = board!.ContentBoard?.CardId == FreshKind && first is { Stage: 1 } && board.ContentCellIndex == 0
                && board.RequiredItems.Count == 2 && board.ConsumeItemButton!.SceneObject.ActiveInHierarchy;

            Step = "the unlock";
            yield return player.Click(board.ConsumeItemButton!, "the unlock with pieces");
            yield return ShowcaseLogin.ClickYes(player, "the unlock's confirmation");
            yield return WindowPlayer.Until(() => FirstCell(board)?.UnlockEffect is { ActiveSelf: true }, "the unlock burst", 60 * 20);
            MidBurst = true;
            yield return WindowPlayer.Until(() => !board.IsUnlocking && ShowcaseLogin.Settled() && DialogDriver.TopDialog is FullScreenDialog { ItemBase: ContentBoardDialogItem }, "the refreshed board", 60 * 30, () => ClosePopup(player));
            yield return WindowPlayer.Frames(30);
            var stage = board.ContentBoard!.ContentGroups[0];
            board.CarouselFlow!.JumpByIndex(0);
            yield return WindowPlayer.Frames(10);
            Refreshed = stage.UnlockStatus == ContentBoardUnlockStatus.Unlocked && board.UnlockedStoryReadButton!.SceneObject.ActiveInHierarchy
                && !board.ConsumeItemButton!.SceneObject.ActiveInHierarchy && board.RequiredItems.All(cell => cell.ItemThumbnail?.GrayCover?.SceneObject.ActiveSelf == true);
            StoredStage = UserDM.UserCardUniqueByCardId.GetValueOrDefault(FreshKind)?.ContentFlowStage ?? -1;

            Step = "back to the select screen";
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null && ActiveScreen() == "ContentBoardSelect" && ShowcaseLogin.Settled(), Step, 60 * 20, () => Leave(player));
            yield return WindowPlayer.Frames(10);
            yield return TurnTo(player, PictureKind);
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(Cell(PictureKind)!.Button!), "the rare kind's cell on top", 60 * 10);
            yield return player.Click(Cell(PictureKind)!.Button!, "the rare kind's cell");
            yield return PictureUnlock(player);
            Application.Quit();
        }

        // The third stage with coins: the confirmation, the burst, the second picture's presentation, the refreshed board.
        private IEnumerator PictureUnlock(WindowPlayer player)
        {
            Step = "the rare kind's board";
            ContentBoardDialogItem? board = null;
            yield return WindowPlayer.Until(() => (board = DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null) is not null && ShowcaseLogin.Settled(), Step, 60 * 20);
            board!.CarouselFlow!.JumpByIndex(PictureStage - 1);
            yield return WindowPlayer.Frames(30);
            var coins = UserDM.SnsCoin;

            Step = "the coin unlock";
            yield return player.Click(board.ConsumeSnsCoinButton!, "the unlock with coins");
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: SnsCointUseDialogItem }, "the coins' use confirmation", 60 * 10);
            CoinsConfirmed = true;
            yield return ShowcaseLogin.ClickYes(player, "the coins' use confirmation");
            yield return WindowPlayer.Until(() => StageCell(board, PictureStage - 1)?.UnlockEffect is { ActiveSelf: true }, "the third stage's burst", 60 * 20);
            CoinBurst = true;

            Step = "the second picture";
            CardImageUnlockEffectDialog? shown = null;
            yield return WindowPlayer.Until(() => (shown = DialogDriver.TopDialog is CardImageUnlockEffectDialog { IdleState: true } open && open.EffectObject is { SceneObject.ActiveSelf: true } ? open : null) is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(60);
            PictureShown = true;
            yield return player.Click(shown!.TapArea!, "the presentation's tap");

            Step = "the refreshed rare board";
            yield return WindowPlayer.Until(
                () => !board.IsUnlocking && ShowcaseLogin.Settled() && DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem },
                Step,
                60 * 30,
                () => ClosePopup(player));
            PictureRefreshed = board.ContentBoard!.ContentGroups[PictureStage - 1].UnlockStatus == ContentBoardUnlockStatus.Unlocked;
            StoredPictureStage = UserDM.UserCardUniqueByCardId.GetValueOrDefault(PictureKind)?.ContentFlowStage ?? -1;
            CoinsSpent = coins - UserDM.SnsCoin;
        }

        // A popup of the unlock over the board, closed; none while the board is on top.
        private static IEnumerator? ClosePopup(WindowPlayer player) =>
            DialogDriver.TopDialog is FullScreenDialog { ItemBase: ContentBoardDialogItem } ? null : ShowcaseLogin.CloseTopDialog(player);

        // The popups of the unlock closed first, then the idle board by the back key.
        private static IEnumerator? Leave(WindowPlayer player)
        {
            if (DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem })
            {
                EngineLoop.Current.Input.BackKeyPressed();
                return WindowPlayer.Frames(10);
            }

            return DialogDriver.TopDialog is FullScreenDialog ? null : ShowcaseLogin.CloseTopDialog(player);
        }

        // The page buttons, clicked until the kind's page shows.
        private static IEnumerator TurnTo(WindowPlayer player, int kind)
        {
            var page = Select().GetPageIndexFromCardId(kind);
            while (Select().PageIndex != page)
            {
                yield return player.Click(Select().PageIndex < page ? Select().NextButton! : Select().PrevButton!, "a page button");
                yield return WindowPlayer.Frames(10);
            }
        }

        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        private static ContentBoardSelect Select() => Scene()!.ContentBoardSelect!;

        private static ContentBoardCardCell? Cell(int kind = FreshKind) => Select().Cells.FirstOrDefault(cell => cell.Adaptor?.ValueObject.CardId == kind);

        private static ContentBoardFlowCell? FirstCell(ContentBoardDialogItem board) => StageCell(board, 0);

        private static ContentBoardFlowCell? StageCell(ContentBoardDialogItem board, int index) => board.GetVisiableFlowCells().FirstOrDefault(cell => cell.Index == index);

        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;
    }
}
