/*
 * Taps draw buttons and follows the dialogs they open, down to the draw request and the player's
 * coins. Ready logs in a player with chosen coins, fetches the list and sets up a button; the test
 * then calls OnClickDrawButton, takes the top dialog, lets it settle and presses one of its
 * buttons. A shortage leads to a message, an affordable draw to a confirmation, and an idol-select
 * draw to an idol choice before the confirmation. Dialogs and coins are static state, so the steps
 * depend on their order.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Gacha;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Gacha;

/// <summary>A tap on a draw button of a sample group, through its dialogs, against the local server's draw.</summary>
public sealed class GachaDrawButtonTests : SampleMasterServerTest
{
    /// <summary>
    /// Path under which the local server records draw requests; the idol tests count and read the
    /// requests received there.
    /// </summary>
    private const string DrawPath = "/gacha/gachaDraw";

    public GachaDrawButtonTests()
    {
        OpenDictionary("gacha");
        OpenDictionary("item");
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }

    /// <summary>
    /// Columns are group id, gacha id, the text key of the yes button, and whether a no button
    /// stands beside it. The player has no coins in either row.
    /// </summary>
    public static TheoryData<int, int, string, bool> Shortages => new()
    {
        { GachaFacts.CoinGroupId, GachaFacts.CoinSingleId, "ui_View_Gacha_GachaDrawButton_7", true },
        { GachaFacts.BonusTicketGroupId, GachaFacts.BonusTicketId, "ui_View_Gacha_GachaDrawButton_5", false },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void AShortageSaysSoAndOffersThePaidShopOnlyForCoins(int groupId, int gachaId, string yesKey, bool hasNo)
    {
        var button = Ready(0, groupId, gachaId);

        button.OnClickDrawButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        Assert.IsType<MessageDialogItem>(dialog.ItemBase);
        // Labels are compared in order, with no before yes. The ticket row expects a single
        // button, as its message has nothing to decline.
        string?[] labels = hasNo ? [DialogDM.GetCommonNoButtonText(), LocaleDM.GetText("gacha", yesKey)] : [LocaleDM.GetText("gacha", yesKey)];
        Assert.Equal(labels, dialog.Labels());
        Assert.Equal(0, UserDM.FreeSnsCoin);
    }

    [Fact]
    public void YesOnTheConfirmationPaysTheDrawAndClearsTheSceneParameter()
    {
        var button = Ready(100, GachaFacts.CoinGroupId, GachaFacts.CoinSingleId);
        // Set before the tap so that the null found at the end proves the draw cleared it, not
        // that it was missing all along.
        Tolvane.View.Transition.SetSceneParam(SceneInfo.Gacha, GachaFacts.CoinGroupId);

        button.OnClickDrawButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        var confirm = Assert.IsType<GachaDrawConfirmDialogItem>(dialog.ItemBase);
        Assert.Equal(confirm.GachaDrawConfirm!.Title, dialog.Title());
        Host.Press(dialog, ButtonType.Yes);
        // The balance moving away from 100 marks the draw's answer as applied. A terminal reaction
        // ends the wait too, and then the check for 90 fails.
        WaitFor(() => UserDM.FreeSnsCoin != 100 || Reactions.Terminals > 0, "the draw");

        // The single draw costs 10 with its daily discount, so 100 becomes 90.
        Assert.Equal(90, UserDM.FreeSnsCoin);
        Assert.Null(Tolvane.View.Transition.GetSceneParam(SceneInfo.Gacha));
    }

    [Fact]
    public void PressAndReleaseRunTheirOwnActionsAndNeitherDraws()
    {
        var button = Ready(100, GachaFacts.CoinGroupId, GachaFacts.CoinSingleId);
        // The inner button is assigned before the two handlers are set, and the events are then
        // raised on that same button.
        button.Button = new SceneObject("Button").AddComponent<SimpleButton>();
        var heard = new List<string>();
        button.SetOnPress(() => heard.Add("press"));
        button.SetOnRelease(() => heard.Add("release"));

        button.Button!.Execute(InputEventType.OnPress);
        button.Button!.Execute(InputEventType.OnRelease);

        Assert.Equal(["press", "release"], heard);
        // Press and release were raised but no click, so no confirmation may have opened even
        // though the player could pay.
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void NoOnTheConfirmationSendsNothing()
    {
        var button = Ready(100, GachaFacts.CoinGroupId, GachaFacts.CoinSingleId);

        button.OnClickDrawButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Host.Press(dialog, ButtonType.No);
        // Gives a wrongly sent draw thirty frames to show up before the balance and the terminal
        // count are read.
        Host.StepFrames(30);

        Assert.Equal(100, UserDM.FreeSnsCoin);
        Assert.Equal(0, Reactions.Terminals);
    }

    /// <summary>
    /// The second row is a step-up that resets and still gets the plain confirmation; the third, a
    /// lasting one, gets the step-up kind. The dialog type is matched exactly by Assert.IsType, so
    /// a derived type would not pass.
    /// </summary>
    public static TheoryData<int, int, Type> Confirmations => new()
    {
        { GachaFacts.CoinGroupId, GachaFacts.CoinTenId, typeof(GachaDrawConfirmDialogItem) },
        { GachaFacts.ResetStepupGroupId, 601, typeof(GachaDrawConfirmDialogItem) },
        { GachaFacts.LastingStepupGroupId, 701, typeof(GachaStepupDrawConfirmDialogItem) },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void OnlyANonResettingStepUpConfirmsWithItsStep(int groupId, int gachaId, Type confirmation)
    {
        // With 1000 coins the tap gets past the shortage check; otherwise a message dialog would
        // be on top instead of a confirmation.
        var button = Ready(1000, groupId, gachaId);

        button.OnClickDrawButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        Assert.IsType(confirmation, dialog.ItemBase);
    }

    [Fact]
    public void TheStepUpConfirmationShowsTheStepsCountAppealBonusAndOnlyTheRatesItHas()
    {
        var button = Ready(1000, GachaFacts.LastingStepupGroupId, 701);
        // The expected texts and rates come from the fetched step-up data rather than literals, so
        // the test follows changes to the sample.
        var stepup = GachaTopDM.GetGachaStepup(GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.LastingStepupGroupId))!;

        button.OnClickDrawButton();
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        var confirm = Assert.IsType<GachaStepupDrawConfirmDialogItem>(dialog.ItemBase);

        Assert.Equal((stepup.CountText, stepup.AppealText, stepup.BonusText), (confirm.CountText!.Text, confirm.AppealText!.Text, confirm.BonusText!.Text));
        Tolvane.DM.Dbapi.CardRarity[] rarities = [Tolvane.DM.Dbapi.CardRarity.UltraRare, Tolvane.DM.Dbapi.CardRarity.SuperRare, Tolvane.DM.Dbapi.CardRarity.Rare];
        // Must stay in the same order as the rarities above, because the two sequences are
        // compared position by position.
        GachaStepupRate[] rates = [confirm.UltraRareRate!, confirm.SuperRareRate!, confirm.RareRate!];
        // Gives one flag per rarity: a rarity with an entry in the dictionary must have its rate
        // node active, one without must have it inactive.
        Assert.Equal(rarities.Select(stepup.RarityRateDictionary!.ContainsKey), rates.Select(rate => rate.SceneObject.ActiveSelf));
        // Guards the comparison above from passing with all three rates hidden.
        Assert.Contains(rates, rate => rate.SceneObject.ActiveSelf);
        Assert.Equal(confirm.GachaDrawConfirm!.Description, confirm.Description!.Text);
        // The appeal text's set-up flag is checked after a few more frames, not right on opening.
        Host.StepFrames(3);
        Assert.True(confirm.IsSetupAppealText);
    }

    [Fact]
    public void AnIdolChoiceTakesOnlyAnActiveIdolAndTheDrawCarriesHer()
    {
        var (frame, choice) = OpenIdolChoice();
        // Fixes the cell order the taps rely on: index 1 is idol 5 and index 3 is idol 9.
        Assert.Equal([1, 5, 7, 9, 10], choice.Cells.Select(cell => cell.Idol!.Id));
        Assert.False(choice.OkButton!.IsEnableColor);

        // Idol 9 is not active, so the tap selects nobody and the OK button keeps its disabled
        // colour.
        Tap(choice.Cells[3]);
        Assert.False(choice.OkButton.IsEnableColor);
        Tap(choice.Cells[1]);
        // One mark, on the cell of idol 5; the refused tap on index 3 has left none behind.
        Assert.Equal([false, true, false, false, false], choice.Cells.Select(cell => cell.SelectedMark!.ActiveSelf));
        choice.OkButton.Execute(InputEventType.OnClick);
        // The confirmation is looked up after the choice has closed, since the full-screen frame
        // would otherwise still be on top.
        Host.StepWhileClosing(frame);

        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        var confirm = Assert.IsType<GachaDrawConfirmDialogItem>(dialog.ItemBase);
        Assert.False(string.IsNullOrEmpty(confirm.GachaDrawConfirm!.IdolSelectInfo));
        Host.Press(dialog, ButtonType.Yes);
        // Waits for the request to arrive and for the dialogs to be gone, so the body can be read
        // and no dialog is left half closed.
        WaitFor(() => Received(DrawPath).Count > 0 && DialogDriver.Top is null, "the draw");

        // Assert.Single also rules out a second request; the JSON is parsed from the payload taken
        // out of the signed body.
        var sent = JsonNode.Parse(Net.Signed.Payload(Assert.Single(Received(DrawPath)).Body))!;
        Assert.Equal(5, sent["select_idol_id"]!.GetValue<int>());
    }

    [Fact]
    public void CancellingTheIdolChoiceOpensNothingAndDrawsNothing()
    {
        var (frame, choice) = OpenIdolChoice();
        // An active idol is picked first, so the test covers a choice that was made and then
        // dropped, not merely an empty one.
        Tap(choice.Cells[0]);
        choice.CancelButton!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(frame);
        Host.StepFrames(30);

        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(Received(DrawPath));
    }

    private static void Tap(GachaIdolSelectCell cell) => cell.Button!.Execute(InputEventType.OnClick);

    // A tap on the idol-select draw of a player who can pay it, and the idol choice it opens.
    private (Tolvane.View.Common.Dialog.FullScreenDialog Frame, GachaIdolSelectDialogItem Choice) OpenIdolChoice()
    {
        // The choice shows the idols' pictures on a full-screen background.
        GachaAnimationContent.InstallReplayPictures();
        // The player holds 500 paid coins and no free ones, so the draw rests on the paid coins
        // alone.
        var button = Ready(0, GachaFacts.IdolSelectGroupId, GachaFacts.IdolSelectId, paidCoins: 500);

        button.OnClickDrawButton();
        // The idol choice is a full-screen dialog, hence the look at TopDialog and the cast before
        // its item can be reached.
        var frame = Assert.IsType<Tolvane.View.Common.Dialog.FullScreenDialog>(DialogDriver.TopDialog);
        Host.Settle(frame);
        return (frame, Assert.IsType<GachaIdolSelectDialogItem>(frame.ItemBase));
    }

    // A player of the coins given, the list fetched as the top screen does, and a button set up with the draw.
    private GachaDrawButton Ready(int freeCoins, int groupId, int gachaId, int paidCoins = 0)
    {
        // Free and paid coins are separate status fields of the seeded player; paid ones default
        // to zero, so a shortage test need pass just a zero.
        LogInAs(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = freeCoins, ["google_sns_coin"] = paidCoins } });
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Gacha.Name, null);
        var fetched = false;
        GachaTopDM.FetchGachaList(() => fetched = true, () => Assert.Fail("a day change"));
        // The groups are read after this wait because the list arrives through a callback.
        WaitFor(() => fetched || Reactions.Terminals > 0, "the gacha list");
        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == groupId);
        var gacha = group.GachaList.Single(entry => entry.Id == gachaId);
        var button = new SceneObject("Gacha1").AddComponent<GachaDrawButton>();
        // The draw is computed from the fetched group and gacha, so it carries the player's
        // current discount. The false marks a button that is not on the result screen.
        button.Setup(group, gacha, GachaTopDM.GetGachaDraw(group, gacha), false, null);
        return button;
    }
}
