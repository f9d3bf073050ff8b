/*
 * Opens the background change screen, brings up a confirmation or the kind dialog, presses a
 * button and checks both the request the server received and the screen's selection. Confirm is
 * the usual way in: it clicks a thumbnail, waits for the dialog to settle and checks its type. A
 * change reaches the screen only with the server's answer, so tests that press Yes wait for it
 * before reading the selection. To prove that a button sends nothing, a test makes a later real
 * change and then expects exactly one request.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Idol;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Idol.Menu;

/// <summary>The background change screen's confirmations and kind dialog on their built-in templates: what each button sends and what the screen then shows.</summary>
public sealed class BackgroundChangeDialogTests : BackgroundChangeTest
{
    private const string NormalPath = "/idol/setSelectedBackgroundImage";
    private const string TimePath = "/idol/setSelectedBackgroundImageTime";
    private const string TypePath = "/idol/setSelectedBackgroundType";

    /// <summary>
    /// Looked up afresh at each use, because a test may open several dialogs in turn; with none
    /// open it throws rather than handing on null.
    /// </summary>
    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Fact]
    public void YesSetsTheBackgroundForTheIdolAndTheScreenMarksItAtTheHead()
    {
        Open(BackgroundType.Normal);
        var item = Confirm<NormalBackgroundChangeConfirmDialogItem>(LackingEffect);
        Assert.Equal((Row(LackingEffect).ValueObject.Name, Row(LackingEffect).ValueObject.EffectName), (item.ContentName!.Text, item.ContentEffectName!.Text));

        Host.Press(Top, ButtonType.Yes);
        AwaitAnswer(() => Screen.SelectedContentIdList.SequenceEqual([LackingEffect]), "the normal change");

        Assert.Equal(LackingEffect, Entry.CurrentIdol!.SelectedBackgroundImageId);
        Assert.Equal(LackingEffect, Shown()[0]);
        // Yes names the opened idol, whereas the white button in the next test sends zero.
        Assert.Equal(IdolId, IdolIdOf(Assert.Single(Received(NormalPath)).Body));
    }

    [Fact]
    public void TheWhiteButtonSendsIdolZeroAndSetsEveryIdol()
    {
        Open(BackgroundType.Normal);
        Confirm<NormalBackgroundChangeConfirmDialogItem>(LackingEffect);

        Host.Press(Top, ButtonType.WhiteCustom);
        AwaitAnswer(() => Screen.SelectedContentIdList.SequenceEqual([LackingEffect]), "the change for every idol");

        Assert.Equal(0, IdolIdOf(Assert.Single(Received(NormalPath)).Body));
        // The neighbouring idol is checked because the opened one would have changed with a plain
        // Yes as well.
        Assert.Equal(LackingEffect, UserDM.UserIdolByIdolId[IdolId + 1]!.SelectedBackgroundImageId);
    }

    [Fact]
    public void NoSendsNothingAndTheEffectSwitchIsStoredAtOnce()
    {
        Open(BackgroundType.Normal);
        var item = Confirm<NormalBackgroundChangeConfirmDialogItem>(LackingEffect);
        // The switch has to start on, or turning it off below would prove nothing.
        Assert.True(item.ToggleButton!.IsOn);

        item.ToggleButton.IsOn = false;
        // The setting is already stored before a button is pressed, and No does not take it back.
        Assert.False(HomeBackgroundDM.GetHomeEffectEnabled());
        Host.Press(Top, ButtonType.No);

        Assert.False(HomeBackgroundDM.GetHomeEffectEnabled());
        Assert.Equal([Permanent], Screen.SelectedContentIdList);
        Confirm<NormalBackgroundChangeConfirmDialogItem>(LackingEffect);
        Host.Press(Top, ButtonType.Yes);
        AwaitAnswer(() => Screen.SelectedContentIdList.SequenceEqual([LackingEffect]), "the later change");
        // The one request belongs to the later Yes. Waiting for its answer also gives a stray
        // request from the No press time to arrive.
        Assert.Single(Received(NormalPath));
    }

    /// <summary>
    /// Tabs 0 and 2 send Morning and Night; index 5 has no time of its own and falls back to
    /// Morning.
    /// </summary>
    [Theory]
    [InlineData(0, BackgroundTimeType.Morning)]
    [InlineData(2, BackgroundTimeType.Night)]
    [InlineData(5, BackgroundTimeType.Morning)]
    public void TheTimeTabDecidesTheTimeOfDaySent(int tab, BackgroundTimeType sent)
    {
        Open(BackgroundType.Time);
        var item = Confirm<TimeBackgroundChangeConfirmDialogItem>(Permanent);

        item.OnTabChanged(tab);
        Host.Press(Top, ButtonType.Yes);
        // Permanent is not among the time backgrounds at first, so its appearance marks the
        // answer.
        AwaitAnswer(() => Screen.SelectedContentIdList.Contains(Permanent), "the time change");

        var body = JsonNode.Parse(Signed.Payload(Assert.Single(Received(TimePath)).Body))!;
        Assert.Equal((int)sent, body["time_type"]!.GetValue<int>());
        // The selection holds a slot for each time of day, indexed by the number that was sent.
        Assert.Equal(Permanent, Screen.SelectedContentIdList[(int)sent]);
    }

    [Fact]
    public void TheKindDialogSendsNothingForTheSameKindOrForNoAfterATabChange()
    {
        Open(BackgroundType.Normal);

        Screen.BackgroundTypeChange();
        Host.Settle(Top);
        // The dialog opens on the current kind, so this Yes confirms Normal again and must send
        // nothing.
        Host.Press(Top, ButtonType.Yes);

        Screen.BackgroundTypeChange();
        Host.Settle(Top);
        var kinds = Assert.IsType<BackgroundTypeChangeDialogItem>(Top.ItemBase);
        kinds.TabGroup!.SetActive((int)BackgroundType.Random);
        // The tab changes only the dialog's own choice; the screen stays on Normal after No.
        Assert.Equal(BackgroundType.Random, kinds.CurrentBackgroundType);
        Host.Press(Top, ButtonType.No);
        Assert.Equal(BackgroundType.Normal, Screen.CurrentBackgroundType);

        Screen.BackgroundTypeChange();
        Host.Settle(Top);
        ((BackgroundTypeChangeDialogItem)Top.ItemBase!).TabGroup!.SetActive((int)BackgroundType.Random);
        Host.Press(Top, ButtonType.Yes);
        AwaitAnswer(() => Screen.CurrentBackgroundType == BackgroundType.Random, "the kind change");
        // Of the three rounds, only this last one may have sent a request.
        Assert.Single(Received(TypePath));
        Assert.True(Screen.IsRandomPanelShown);
    }

    [Fact]
    public void ARefusedChangeLeavesTheScreenAsItWas()
    {
        Open(BackgroundType.Normal);
        var shown = Shown();
        var applied = false;
        // The dialog is opened directly, since clicking a background the user lacks brings up its
        // hint instead. The callback would set applied if the change went through.
        CommonDialog.Open(AssetPath.NormalBackgroundChangeConfirmDialogItemPath, NormalBackgroundChangeConfirmDialogItem.CreateParameter(Row(Lacked).ValueObject, string.Empty, Entry.CurrentIdol!, () => applied = true));
        Host.Settle(Top);

        Host.Press(Top, ButtonType.Yes);
        // A refusal leaves the selection unchanged, so there is no new selection to wait for; the
        // count of terminal reactions marks the answer.
        RunUntilWithServer(() => Reactions.Terminals > 0, "the refusal");

        Assert.False(applied);
        Assert.Equal(shown, Shown());
        Assert.Equal([Permanent], Screen.SelectedContentIdList);
        Assert.Equal(Permanent, UserDM.UserIdolByIdolId[IdolId]!.SelectedBackgroundImageId);
    }

    /// <summary>
    /// The id sits inside the signed body, so the payload is taken out before it is parsed.
    /// </summary>
    private static int IdolIdOf(string body) => JsonNode.Parse(Signed.Payload(body))!["idol_id"]!.GetValue<int>();

    private TItem Confirm<TItem>(int backgroundId)
        where TItem : BackgroundChangeConfirmDialogItemBase
    {
        Screen.OnClickThumbnail(Row(backgroundId));
        // The dialog must finish opening before a test presses its buttons.
        Host.Settle(Top);
        return Assert.IsType<TItem>(Top.ItemBase);
    }
}
