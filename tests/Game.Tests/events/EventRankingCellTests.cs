/*
 * Loads the ranking row and reward cells from their templates, fills them with hand-made data and
 * checks what they show and what their buttons open. The constructor logs in, opens the
 * dictionaries and installs the card content before a test creates a cell. Tests of taps and long
 * presses then run the client and the server until the expected dialog is on top and idle, because
 * its data arrives by request.
 */
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.EventRanking;

namespace Game.Tests.Events;

/// <summary>The built-in ranking cells over the sample master on a headless canvas: a player's row and a reward thumbnail.</summary>
public sealed class EventRankingCellTests : SampleMasterServerTest
{
    /// <summary>
    /// The id of the logged-in player, used to build the row that stands for oneself.
    /// </summary>
    private readonly int _own;

    public EventRankingCellTests()
    {
        _own = LogInAs(new LocalServer.Testing.PlayerSeed());
        OpenDictionary("card");
        OpenDictionary("common");
        Game.Tests.Cards.View.CardSceneContent.Install();
    }

    [Fact]
    public void AReusedCellShowsTheOwnMarksOnlyOnTheOwnRowAndTheFriendMarkOnAFriendsRow()
    {
        // One cell takes all three rows in turn, so a mark left on by an earlier row would show up
        // in a later one.
        var cell = Cell();

        cell.Setup(Row(_own, isUser: true, isFriend: true));
        // Read into a tuple before the next Setup, which changes the same objects.
        var own = (Shows(cell.ItsYou), cell.ItsYouOutline!.Enabled, Shows(cell.IsFriend));
        cell.Setup(Row(7, isUser: false, isFriend: false));
        var other = (Shows(cell.ItsYou), cell.ItsYouOutline.Enabled, Shows(cell.IsFriend));
        cell.Setup(Row(8, isUser: false, isFriend: true));

        Assert.Equal((true, true, true), own);
        Assert.Equal((false, false, false), other);
        // The friend mark returns after a row without it, while the own mark stays off.
        Assert.Equal((false, true), (Shows(cell.ItsYou), Shows(cell.IsFriend)));
        Assert.Equal(("12位", "3400", "player 8", "5"), (cell.RankText!.Text, cell.EventPointText!.Text, cell.UserNameText!.Text, cell.UserLevelText!.Text));
        Assert.Equal("2", cell.LoveIcon!.Text);
        Assert.Equal(StarterFirstCard, cell.CardThumbnail!.Shown!.Data!.CardId);
    }

    [Fact]
    public void ATapOnARowOpensThatPlayersProfileAndItsLeaderCardHasNoHandler()
    {
        // A player seeded on the server, so that the profile request has someone to find.
        var other = Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed()).UserId;
        var cell = Cell();
        cell.Setup(Row(other, isUser: false, isFriend: false));

        cell.CellButton!.Execute(InputEventType.OnClick);
        // Waits for Detail as well as the idle state: the dialog can be open before the player's
        // data is there.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: UserDetailViewDialogItem { Detail: not null } }, "the profile open");

        // The row itself takes the tap, so the leader card's button is switched off.
        Assert.False(cell.CardThumbnail!.Button!.Enabled);
        // Single proves that one tap sends one request, and the body that it asks for the row's
        // player, not the own one.
        Assert.Contains($"\"user_id\":{other}", Received("/userDetail/getUserDetail").Single().Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ACardRewardShowsOnlyTheCardWhoseLongPressOpensItsDetail()
    {
        var cell = RewardCell();

        cell.Apply(new LiveEventDM.EventReward(new Wendrel.Structure.Item { ItemType = ItemType.Card, ItemId = StarterFirstCard, Grade = 1, Amount = 1 }));
        // The long press is raised on the button directly, without pointer input.
        ViewUtility.TriggerButtonEvents(cell.Card!.Button!, InputEventType.OnLongPress);
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true }, "the card detail open");

        // Both thumbnails exist in the cell; the reward's type decides which object is active.
        Assert.Equal((true, false), (cell.Card.SceneObject.ActiveSelf, cell.Item!.SceneObject.ActiveSelf));
        Assert.Equal(StarterFirstCard, Assert.IsType<CardStatusDetailDialogItem>(((FullScreenDialog)DialogDriver.TopDialog!).ItemBase).CardId);
    }

    [Fact]
    public void AnItemRewardShowsOnlyTheItemWithItsAmountAndBothThumbnailsAre72Wide()
    {
        var cell = RewardCell();

        cell.Apply(new LiveEventDM.EventReward(new Wendrel.Structure.Item { ItemType = ItemType.SnsCoin, Amount = 300 }));

        Assert.Equal((false, true), (cell.Card!.SceneObject.ActiveSelf, cell.Item!.SceneObject.ActiveSelf));
        Assert.Contains("300", cell.Item.AmountText!.Text, StringComparison.Ordinal);
        // The size on screen is the layout width times the scale, so a thumbnail laid out at 144
        // would need a scale of 0.5 to be 72 wide. Compared to three decimals.
        Assert.All(new[] { (RectTransform)cell.Card.Transform, (RectTransform)cell.Item.Transform }, rect =>
            Assert.Equal(RewardItemCell.RewardThumbnailSize, rect.Rect.Width * rect.LocalScale.X, 3));
    }

    private const int StarterFirstCard = SampleFacts.StarterFacts.FirstCardMasterId;

    // Whether the mark draws: switched on, with none of its graphics left out of drawing.
    private static bool Shows(Engine.SceneObject? mark) => mark is { ActiveSelf: true } && mark.GetComponentsInChildren<Graphic>(includeInactive: true).All(graphic => !graphic.Cull);

    private static RankingCell Cell() => AssetLoader.Load<SceneObjectTemplate>(RankingCell.TemplatePath).Instantiate().GetComponent<RankingCell>()!;

    private static RewardItemCell RewardCell() => AssetLoader.Load<SceneObjectTemplate>(AssetPath.RankingRewardItemCellPath).Instantiate().GetComponent<RewardItemCell>()!;

    /// <summary>
    /// Fixes rank, points, level 5 and love value 2, so rows differ just in the player and the two
    /// flags; the literals here are the ones the first test expects.
    /// </summary>
    private static LiveEventDM.LiveEventRankingUser Row(int userId, bool isUser, bool isFriend) => new(isUser, "12位", "3400", new LiveEventDM.RankingUser(
        userId, $"player {userId}", 5, isFriend, new CardThumbnailLite(StarterFirstCard, 10, CardImageStep.Step1, 1, null), new RGBA(0xFF0000FF), 2, null));
}
