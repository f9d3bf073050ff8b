/*
 * Plays a live into its game over and follows each way out of it: a paid continue, a continue
 * whose request fails, the coin shop and retiring. GameOver logs a player in with a chosen number
 * of coins and runs the live until the dialog opens with the player paused. The tests then press
 * buttons, using Top to settle the front dialog and confirm its title before going on. Results are
 * read from the live's state, the open dialogs and the requests the local server received.
 */
using System.Text.Json.Nodes;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePerformance;
using Tolvane.View.Shop;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>
/// A game over against the local server: the live starts with 1 HP and its one note (lane 4, 3000 ms) goes
/// untouched, so its miss empties the HP and the game-over dialog opens.
/// </summary>
/// <remarks>A continue costs 50 coins in the sample master.</remarks>
public sealed class GameOverTests : LiveSceneTest
{
    private const int SongMs = 11_000;
    private const int ContinueCost = 50;

    private static readonly Wire[] Chart = [new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common }];

    public GameOverTests()
    {
        // Retiring leads to the preparation scene, so its name is registered with an empty
        // builder; the test needs only the scene's name to become active.
        Engine.Scenes.SceneManager.Catalogue.Register(Tolvane.SceneInfo.LivePrepare.Name, static _ => { });
        OpenDictionary("live");
        OpenDictionary("system");
    }

    [Fact]
    public void WithEnoughCoinsAContinueOnTheServerRefillsTheHPStartsTheGraceAndThePlayGoesOnAfterTheCountdown()
    {
        // The coins match the cost exactly, the smallest amount that allows a continue, so the
        // offer shows 50 before and 0 after.
        var live = GameOver(coins: ContinueCost);
        var overAt = Player.SoundManager.CurrentMusicTime;

        Host.Press(Top(LiveLogicDM.GetGameOverDialogParam().Title), CommonDialog.ButtonType.Yes);
        var offer = Top(LiveLogicDM.GetContinueDialogParam().Title);
        var item = (LiveCommonDialogItem)offer.ItemBase!;
        Assert.True(item.ShowsSnscoin);
        Assert.Equal(ContinueCost.ToString(System.Globalization.CultureInfo.CurrentCulture), item.Snscoin.Before);
        Assert.Equal("0", item.Snscoin.After);
        Assert.NotEmpty(item.Attention);
        Assert.Equal(SettingsDM.GetHelpCategory(HelpCategory.ActOnSct)!.Name, offer.Labels()[0]);
        Assert.Equal(2, Base.VisibleDialogs.Count);

        // The white button opens the help page on the paid coins' rules over the offer.
        offer.Press(CommonDialog.ButtonType.WhiteCustom);
        var help = DialogDriver.Top!;
        Host.Settle(help);
        var page = Assert.IsType<Tolvane.View.Settings.HelpDetailDialogItem>(help.ItemBase);
        Assert.Equal(("資金決済法に基づく表示", "有償ジュエル：購入した日から180日間有効です。無償ジュエルから先に使われます。"), (help.Title(), string.Concat(page.LongTextScrollView!.TextList)));
        Host.Press(help, CommonDialog.ButtonType.WhiteCustom);
        Assert.Same(offer, DialogDriver.Top);

        offer.Press(CommonDialog.ButtonType.Yes);
        // The wait also ends on a terminal error, so a refused request fails at the assertions
        // below rather than by running out of time. The other waits on the server do the same.
        WaitFor(() => Base.VisibleDialogs.Count == 0 || Reactions.Terminals > 0, "the continue's answer");
        Assert.Single(Received("/live/saveLiveRecoveryCount"));
        // The HP is back at its initial value, not at the 1 the live started with, the recovery is
        // stamped with the music time of the game over, and one continue is counted as unpaid.
        Assert.Equal((live.InitialHP, overAt, 1), (live.HP, live.RecoveryTime, Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount));
        // The answer alone doesn't resume the play; the player stays paused until the countdown is
        // over.
        Assert.True(Player.IsPaused);
        Host.RunUntil(() => !Player.IsPaused, 400, "the end of the countdown");
        Host.StepFrames(10);
        Assert.True(Player.SoundManager.CurrentMusicTime > overAt);
        Assert.Empty(Base.VisibleDialogs);
    }

    [Fact]
    public void AContinueTheServerCouldNotGrantLeavesTheHPTheCoinsAndTheUnpaidCountAsTheyWereWithTheOfferOpen()
    {
        var live = GameOver(coins: ContinueCost);
        var coins = UserDM.SnsCoin;
        Host.Press(Top(LiveLogicDM.GetGameOverDialogParam().Title), CommonDialog.ButtonType.Yes);
        var offer = Top(LiveLogicDM.GetContinueDialogParam().Title);
        // The fault is set for one request, so only the first attempt to save the continue loses
        // its connection.
        Server.Faults.Set("/live/saveLiveRecoveryCount", LocalServer.Faults.Fault.DropConnection(), 1);

        offer.Press(CommonDialog.ButtonType.Yes);
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the failed send");
        // The cooling-off is held in seconds and the host's time in milliseconds, hence the factor
        // of 1000. Without this jump the retry dialog would have to wait out the delay.
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        Host.StepFrame();
        Host.StepFrame(0);
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the retry dialog");

        // HP and unpaid count are still 0 and the coins unchanged, so a continue takes effect only
        // after the server has granted it.
        Assert.Equal((0, coins, 0), (live.HP, UserDM.SnsCoin, Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount));
        Assert.Same(offer, DialogDriver.Top);
        Assert.Equal(2, Base.VisibleDialogs.Count);
        Assert.True(Player.IsPaused);
    }

    [Fact]
    public void WithoutEnoughCoinsTheShortageSettlesTheUnpaidContinuesThenOpensTheShopAndClosesWhenItReportsAPurchase()
    {
        // One coin short, 49 against 50, is the closest case that must lead to the shortage dialog
        // instead of the offer.
        GameOver(coins: ContinueCost - 1);
        var gameOver = Top(LiveLogicDM.GetGameOverDialogParam().Title);

        Host.Press(gameOver, CommonDialog.ButtonType.Yes);
        var shortage = Top(LiveLogicDM.GetPrismChageDialogParam().Title);
        shortage.Press(CommonDialog.ButtonType.Yes);
        WaitFor(() => DialogDriver.TopDialog is FullScreenDialog || Reactions.Terminals > 0, "the coin shop");
        // The settling request goes out once even though GameOver set the unpaid count to 0, and
        // no new continue is saved on this path.
        Assert.Single(Received("/live/useSnsCoinForUnprocessedRecovery"));
        Assert.Empty(Received("/live/saveLiveRecoveryCount"));
        var shop = Host.SettledShop();
        Assert.Equal(ProductCategory.VirtualMoney, shop.ProductCategory);

        // The purchase sequence reports a purchase through the bag's callback, as a bought coin pack does.
        shop.Parameter!.Get<Action<bool>?>(ShopDialogItem.CallbackKey)!(true);
        Host.RunUntil(() => DialogDriver.Top is { IdleState: true } top && top != gameOver, 60, "the shop's notice of the missing billing");
        Host.Press(DialogDriver.Top!, CommonDialog.ButtonType.Yes);
        Host.PressBack(shop.DialogBase);
        Host.RunUntil(() => DialogDriver.Top == gameOver, 60, "the game-over dialog on top again");
        Assert.Single(Base.VisibleDialogs);
        Assert.True(Player.IsPaused);
    }

    [Fact]
    public void RetiringFromTheGameOverSendsTheStopWithStatusNotClearedAndTheBackKeyOnlyTellsItIsNotAvailable()
    {
        GameOver(coins: 0);
        var gameOver = Top(LiveLogicDM.GetGameOverDialogParam().Title);

        Tolvane.View.Common.Loading.HideAll();
        Host.BackKey();
        var notice = Assert.Single(Base.SystemDialogs);
        // The notice is kept among the system dialogs, so the game over remains the single visible
        // dialog and is still there to retire from.
        Assert.Same(gameOver, Assert.Single(Base.VisibleDialogs));
        Host.Settle((CommonDialog)notice);
        Host.Press((CommonDialog)notice, CommonDialog.ButtonType.Yes);

        Host.Press(gameOver, CommonDialog.ButtonType.No);
        Host.Press(Top(LiveLogicDM.GetRetireConfirmDialogParam().Title), CommonDialog.ButtonType.Yes);

        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == Tolvane.SceneInfo.LivePrepare.Name, "the preparation scene");
        // The request body is a JSON array, and the arguments of the stop are in its first
        // element.
        var body = JsonNode.Parse(Assert.Single(Received("/live/stop")).Body)!.AsArray()[0]!;
        Assert.Equal(4, body["live_status"]!.GetValue<int>());
    }

    /// <summary>A player with the coins plays the live with 1 HP until the miss of its note opens the game-over dialog.</summary>
    private Wendrel.LivePerformanceState GameOver(int coins)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400, ["free_sns_coin"] = coins });
        // The count lives in static storage, so it is cleared here to keep an earlier test's
        // continue from changing the results.
        Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount = 0;
        var live = Begin(Chart, SongMs);
        // The HP is lowered after Begin has made the state and before Enter starts the scene, so
        // the one missed note is enough to reach 0.
        live.HP = 1;
        Enter();
        Host.RunUntil(() => Base.VisibleDialogs.Count > 0, 60 * 10, "the game over");
        Assert.True(Player.IsPaused);
        Assert.Equal(0, live.HP);
        return live;
    }

    private CommonDialog Top(string? title)
    {
        var dialog = DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");
        Host.Settle(dialog);
        // Checked before the comparison, because a missing text would otherwise match a dialog
        // whose title is missing too.
        Assert.False(string.IsNullOrEmpty(title), "The live's dialog texts are missing.");
        Assert.Equal(title, dialog.Title());
        return dialog;
    }
}
