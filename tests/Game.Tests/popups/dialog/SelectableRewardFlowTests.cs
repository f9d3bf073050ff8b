/*
 * Drives the reward choice from StartFlow to its last callback, by way of the group, idol and
 * confirmation dialogs where the options call for them. Each test starts an extra mission by
 * number, presses through the dialogs that appear, and compares the requests received on one path
 * with the open and close counters. The counters belong to the test instance and are fed by the
 * callbacks handed over in Start. Tests that replace master tables do so before Start and then
 * open the dictionaries again.
 */
using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using SampleFacts;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// The choice of a selectable reward through its popups against the local server, every route seeded cleared and
/// unpaid: extra mission 1 pays group card 1 or the group card of the eleven idols, 2 one of group cards 1, 3 and the
/// eleven idols', 4 group card 1 or group card 3 (guest cards of idols 4 and 6), 5 group card 3 alone, 6 100 coins alone.
/// </summary>
public sealed class SelectableRewardFlowTests : SampleMasterServerTest
{
    private const string ReceivePath = "/selectableReward/receive";
    private static readonly int GuestOfIdol4 = CardSample.GuestCardId(4);
    private static readonly int GuestOfIdol6 = CardSample.GuestCardId(6);
    /// <summary>
    /// Kept as one list because the tests that replace master tables open the same dictionaries a
    /// second time.
    /// </summary>
    private static readonly string[] Dictionaries = [InfoRecordSample.DictionaryTag, "common", "item", "card", "panel_mission", "mission", IdolSample.DictionaryTag];

    /// <summary>
    /// Counts the flow's open callback; it stays at 0 when the flow ends without showing a reward.
    /// </summary>
    private int _opens;
    private int _closes;

    public SelectableRewardFlowTests()
    {
        OpenDictionaries(Dictionaries);
        var userId = LogInAsShowcase();
        // Seeding needs the id returned by the login, and the home visit comes after it so that
        // the client meets the seeded routes.
        Server.Controls.SeedSelectableRewardRoutes(userId);
        VisitHome();
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteLoginBonusPictures, ContentBuilder.Packs.DemoAssets.WriteCardPictures, ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds);
        Tolvane.View.Common.Loading.HideAll();
    }

    [Fact]
    public void AnOrdinaryOnlyOptionShowsItsRewardWithoutARequestAndTheWaitItemCloses()
    {
        // Extra mission 6 has the 100 coins as its one option, so there is nothing to choose and
        // the popup appears with no receive request.
        Start(6);

        var popup = RewardPopup();

        Assert.Empty(Received(ReceivePath));
        Assert.DoesNotContain(Base.VisibleDialogs, dialog => dialog is FullScreenDialog);
        Assert.Contains("100", ((CommonSelectableRewardDialogItem)popup.ItemBase!).Message, StringComparison.Ordinal);
        Assert.Equal(1, _opens);
        TapAway(popup);
        Assert.Equal(1, _closes);
    }

    public static TheoryData<string, int[]> NotOnlyGroupCards => new()
    {
        { "several ordinary options", [1, 2, 3] },
        { "a group card beside ordinary options", [4, 1, 2] },
    };

    /// <summary>The builder refuses such rewards, so extra mission 2's reward is given them here.</summary>
    [Theory]
    [MemberData(nameof(NotOnlyGroupCards))]
    public void SeveralOptionsNotAllGroupCardsEndTheFlowAtOnceWithNothingShownOrSent(string what, int[] contents)
    {
        // Each content id becomes one row under group 1: [4, 1, 2] gives the rows (1, 4), (1, 1)
        // and (1, 2).
        OpenSampleMasterWith(new MasterTable("m_reward_group", CardSchema.RewardGroup, [.. contents.Select(content => new object?[] { 1, content })]));
        OpenDictionaries(Dictionaries);

        Start(2);

        // Checked straight after Start with no wait in between, so the close callback has to run
        // within the call; the label names the failing case.
        Assert.True(_closes == 1, what);
        Assert.Equal(0, _opens);
        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(Received(ReceivePath));
    }

    [Fact]
    public void TheThreeGroupCardRewardOffersAllThreeGroupsInMasterOrder()
    {
        Start(2);

        var (_, group) = Idle<SelectableGroupFromGroupCardDialogItem>();

        Assert.Equal([CardSample.PicturedGroupId, CardSample.SecondPicturedGroupId, CardSample.ElevenIdolsGroupId], group.Adaptors.Select(tile => tile.ValueObject.CardId));
        Assert.Equal(0, _closes);
    }

    [Fact]
    public void TheGroupChoiceTogglesItsPickThenTheIdolAndTheConfirmationSendTheCardAndCloseInOrder()
    {
        Start(4);
        var (groupDialog, group) = Idle<SelectableGroupFromGroupCardDialogItem>();
        Assert.Equal(2, group.Adaptors.Count);
        Assert.False(groupDialog.YesClickable());

        // Picking a tile greys the other one and enables Yes. Picking the same tile again clears
        // the pick, so no tile is grey and Yes is disabled.
        group.OnClickTile(group.Adaptors[0]);
        Assert.Equal([false, true], group.Adaptors.Select(tile => tile.GrayOut));
        Assert.True(groupDialog.YesClickable());
        group.OnClickTile(group.Adaptors[0]);
        Assert.Equal([false, false], group.Adaptors.Select(tile => tile.GrayOut));
        Assert.False(groupDialog.YesClickable());

        // The second tile is group card 3, whose guest cards belong to idols 4 and 6; those two
        // are the idol buttons left active below.
        group.OnClickTile(group.Adaptors[1]);
        Host.Press(groupDialog, ButtonType.Yes);
        var (idolDialog, idol) = Idle<SelectableIdolFromGroupCardDialogItem>();
        Assert.True(groupDialog.IsOpen());
        Assert.Equal([4, 6], idol.IdolButtons.Where(button => button.SceneObject.ActiveSelf).Select(button => button.IdolId));
        // The first idol of the group is selected before any click, so Yes can be pressed here
        // without a pick.
        Assert.Equal(4, idol.SelectedIdolId);

        idol.IdolButtons.Single(button => button.IdolId == 6).OnClick();
        Assert.Equal([6], idol.IdolButtons.Where(button => button.IsSelected).Select(button => button.IdolId));
        Host.Press(idolDialog, ButtonType.Yes);
        var (confirmDialog, confirm) = Idle<SelectableIdolConfirmFromGroupCardDialogItem>();
        Assert.Equal(GuestOfIdol6, confirm.Info!.CardId);
        // Icons are counted from zero, so the shown icon 5 stands for idol 6.
        Assert.Equal([5], ShownIcons(confirm));
        // No on the confirmation closes that dialog alone; the idol choice beneath stays open, and
        // the next Yes opens a confirmation again.
        Host.Press(confirmDialog, ButtonType.No);
        Assert.False(confirmDialog.IsOpen());
        Assert.True(idolDialog.IsOpen());

        Host.Press(idolDialog, ButtonType.Yes);
        (confirmDialog, _) = Idle<SelectableIdolConfirmFromGroupCardDialogItem>();
        Host.Press(confirmDialog, ButtonType.Yes);
        var popup = RewardPopup();

        // The three choice dialogs stay stacked until the card is sent; by the time the reward
        // popup is idle, all of them are closed.
        Assert.All(new[] { confirmDialog, idolDialog, groupDialog }, dialog => Assert.False(dialog.IsOpen()));
        var body = Assert.Single(Received(ReceivePath)).Body;
        Assert.Contains("\"reward_content_id\":6", body, StringComparison.Ordinal);
        Assert.Contains($"\"relational_id\":{GuestOfIdol6}", body, StringComparison.Ordinal);
        // The close callback belongs to the end of the reward popup, not to the server's answer,
        // so it is still 0 until the tap.
        Assert.Equal(0, _closes);
        TapAway(popup);
        Assert.Equal(1, _closes);
    }

    [Fact]
    public void CancellingTheIdolChoiceGoesBackToTheGroupChoiceAndCancellingThatEndsTheFlowUnchosen()
    {
        Start(4);
        var (groupDialog, group) = Idle<SelectableGroupFromGroupCardDialogItem>();
        group.OnClickTile(group.Adaptors[1]);
        Host.Press(groupDialog, ButtonType.Yes);
        var (idolDialog, _) = Idle<SelectableIdolFromGroupCardDialogItem>();

        Host.Press(idolDialog, ButtonType.No);

        // The group dialog was kept open under the idol choice, so cancelling uncovers it, ready
        // for input, and the flow has not ended.
        Assert.True(groupDialog.IdleState);
        Assert.Equal(0, _closes);
        Host.Press(groupDialog, ButtonType.No);
        Assert.Equal(1, _closes);
        Assert.Empty(Received(ReceivePath));
    }

    [Fact]
    public void CancellingTheIdolChoiceOfAnOnlyOptionEndsTheFlowAndClosesTheWaitItem()
    {
        Start(5);
        var (idolDialog, _) = Idle<SelectableIdolFromGroupCardDialogItem>();

        // Mission 5 has a single group card and therefore no group dialog to return to, so this No
        // ends the whole flow.
        Host.Press(idolDialog, ButtonType.No);
        Host.StepFrame();

        Assert.Equal(1, _closes);
        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(Received(ReceivePath));
    }

    [Fact]
    public void AGroupWhoseCardWasChosenBeforeSkipsTheIdolChoiceAndSendsThatCard()
    {
        var chosen = false;
        // The earlier choice is made on mission 4, the tested one on mission 5. Both offer group
        // card 3, so the card chosen for that group carries over from one reward to the other.
        SendSelectedReward(MissionFacts.TwoGroupCardsRewardId, SelectableRouteType.ExtraMission, 4, 6, GuestOfIdol4, () => chosen = true, null);
        WaitFor(() => chosen, "the earlier choice");

        Start(5);
        var popup = RewardPopup();

        // The last request is read because the earlier choice went to the same path and is in the
        // list too.
        Assert.Contains($"\"relational_id\":{GuestOfIdol4}", Received(ReceivePath)[^1].Body, StringComparison.Ordinal);
        TapAway(popup);
        Assert.Equal(1, _closes);
    }

    [Fact]
    public void AOneCardGroupSkipsTheIdolChoiceAndARetriedRequestPaysOnce()
    {
        // Leaves the group with one row, the guest card of idol 6, so there is no idol to choose
        // and the card is sent directly.
        OpenSampleMasterWith(new MasterTable("m_card_group_content", CardSchema.CardGroupContent, [[CardSample.SecondPicturedGroupId, GuestOfIdol6]]));
        OpenDictionaries(Dictionaries);
        // Drops the connection for one request, so the first attempt fails and the retry gets
        // through.
        Server.Faults.Set(ReceivePath, Fault.DropConnection(), 1);

        Start(5);
        // A terminal error also ends the wait, so that a wrong reaction fails on the next line,
        // where no retry is listed, instead of running on.
        RunUntilWithServer(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the retry dialog");
        Reactions.Retries[^1].Retry!();
        var popup = RewardPopup();

        var sent = Received(ReceivePath);
        Assert.Equal(2, sent.Count);
        // Both attempts must carry the same body; the retry repeats the request and does not build
        // a new choice.
        Assert.Single(sent.Select(request => request.Body).Distinct());
        Assert.Contains($"\"relational_id\":{GuestOfIdol6}", sent[0].Body, StringComparison.Ordinal);
        // The client keeps the chosen card under its group's id, which is what lets a later reward
        // skip the idol choice.
        Assert.Equal(GuestOfIdol6, Wendrel.State.Inst!.UserModel.UserSelectedGroupCardById![CardSample.SecondPicturedGroupId]!.CardId);
        TapAway(popup);
        Assert.Equal(1, _closes);
    }

    [Fact]
    public void TheExceptionAnswerShowsTheUpdateMessageAndLeavesTheChoicePopupsOpen()
    {
        var chosen = false;
        // The server records this choice for mission 5 itself, so the same reward is already taken
        // when the flow below sends it again.
        SendSelectedReward(MissionFacts.OneGroupCardRewardId, SelectableRouteType.ExtraMission, 5, 6, GuestOfIdol4, () => chosen = true, null);
        WaitFor(() => chosen, "the earlier choice");

        // A client that missed the earlier answer offers the choice again.
        Wendrel.State.Inst!.UserModel.UserSelectedGroupCardById = [];
        Wendrel.State.Inst.UserModel.UserSelectableRewardById = [];

        Start(5);
        var (idolDialog, _) = Idle<SelectableIdolFromGroupCardDialogItem>();
        // Yes is pressed without a pick and confirms the idol selected at the start.
        Host.Press(idolDialog, ButtonType.Yes);
        var (confirmDialog, _) = Idle<SelectableIdolConfirmFromGroupCardDialogItem>();
        Host.Press(confirmDialog, ButtonType.Yes);
        RunUntilWithServer(() => Base.SystemDialogs.Count > 0, "the update message");

        Assert.True(confirmDialog.IsOpen());
        Assert.True(idolDialog.IsOpen());
        // Neither callback has run: no reward was shown, and the flow has not ended while its
        // dialogs are open.
        Assert.Equal((0, 0), (_opens, _closes));
    }

    [Fact]
    public void AnOptionListTheRuleEmptiedOpensTheGroupChoiceWithoutTilesThatOnlyCancels()
    {
        OpenSampleMasterWith(new MasterTable("m_selectable_reward_affect", CardSchema.SelectableRewardAffect, [[3, 1, SelectAffectType.SameOne]]));
        OpenDictionaries(Dictionaries);
        // The recorded earlier choice is content 99, which matches none of the options of mission
        // 1, so the same-one rule leaves an empty list.
        Wendrel.State.Inst!.UserModel.UserSelectableRewardById = new() { [1] = new Wendrel.Structure.UserSelectableReward { SelectableRewardId = 1, RewardContentId = 99 } };

        Start(1);
        var (groupDialog, group) = Idle<SelectableGroupFromGroupCardDialogItem>();

        Assert.Empty(group.Adaptors);
        // With no tile to pick, Yes has no effect and the dialog stays idle; No is the way out and
        // runs the close callback once.
        Host.Press(groupDialog, ButtonType.Yes);
        Assert.True(groupDialog.IdleState);
        Host.Press(groupDialog, ButtonType.No);
        Assert.Equal(1, _closes);
    }

    /// <summary>
    /// An icon counts as shown when its horizontal scale is above zero; the result holds child
    /// positions counted from zero, not idol ids.
    /// </summary>
    private static int[] ShownIcons(SelectableIdolConfirmFromGroupCardDialogItem confirm) =>
        [.. Enumerable.Range(0, confirm.IdolIconContainer!.Children.Count).Where(i => confirm.IdolIconContainer.GetChild(i).Transform.LocalScale.X > 0f)];

    private void Start(int extraMissionId) =>
        SelectableRewardFlow.StartFlow(new ExtraMissionSelectableRewardInfo(extraMissionId), () => _opens++, () => _closes++);

    /// <summary>
    /// Waits for the dialog whose item is of type T and returns both, since the tests press buttons
    /// on the dialog and read choices from the item.
    /// </summary>
    private (CommonDialog Dialog, T Item) Idle<T>()
        where T : CommonDialogItemBase
    {
        var dialog = IdleDialog<T>();
        return (dialog, (T)dialog.ItemBase!);
    }

    /// <summary>
    /// Waits for the tap area as well as the idle state, because TapAway needs that button.
    /// </summary>
    private InfoTriggerDialog RewardPopup() =>
        AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern1Active: true, ItemBase: CommonSelectableRewardDialogItem } frame ? frame : null, "the reward popup");

    /// <summary>
    /// Taps the popup and steps through its closing, then one frame more, so callers can read the
    /// close counter at once. A frame without the tap area throws with a message of its own.
    /// </summary>
    private void TapAway(InfoTriggerDialog popup)
    {
        var tap = popup.SceneObject.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern1/TapScreenButton") ?? throw new InvalidOperationException("The frame has no tap area.");
        tap.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(popup);
        Host.StepFrame();
    }
}
