/*
 * Opens full-screen profiles of two seeded players and checks what each may see, edit and send.
 * The constructor first saves the publish switches as Rin and only then logs in as Mika, so the
 * tests run from Mika's side. Open shows a profile and returns once it is idle; the tests then
 * press its buttons, step frames or wait on the server. Some tests instead take the live pane out
 * of an opened profile and feed it hand-made records to check texts and colours.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Mirrane;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.UserDetail;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Social;

/// <summary>Both profile dialog families on their built-in templates against the local server: Mika looks at Rin, who hides his love and live panes, and at herself.</summary>
public sealed class UserDetailDialogTests : SampleMasterServerTest
{
    private const string SetProfilePath = "/user/setProfile";

    /// <summary>
    /// Ids and passwords from seeding are kept, since the constructor logs in as both players in
    /// turn.
    /// </summary>
    private readonly SeededPlayer _mika;
    private readonly SeededPlayer _rin;
    /// <summary>
    /// Counted at the end of the preparation, so tests compare against this baseline and saves made
    /// while preparing do not disturb them.
    /// </summary>
    private readonly int _savesBefore;

    public UserDetailDialogTests()
    {
        _mika = Seed("ミカ");
        _rin = Seed("リン");
        LogInAsSeeded(_rin);
        var saved = false;
        // Of the four switches the first and last are on and the middle two off, the same pattern
        // the tab buttons of the newer family are expected to show. Any error fails the
        // preparation at once.
        SettingsDM.UpdateProfile("リン", "よろしく", true, false, false, true, _ => saved = true, errors => Assert.Fail(string.Join("\n", errors)));
        // Must finish before the next login, because the save belongs to Rin's session.
        WaitFor(() => saved, "Rin's publish switches");
        LogInAsSeeded(_mika);
        OpenDictionaries(["userprofile", "common", "friend", "friendship", "card", "live", DialogSample.CommonTag]);
        CardSceneContent.Install();
        _savesBefore = Received(SetProfilePath).Count;
    }

    [Fact]
    public void TheOlderFamilyOnAnotherPlayerOpenedForEditIsReadOnlyAndBackClosesWithoutARequest()
    {
        // Starts as a real object, so the null at the end proves that the close callback ran and
        // handed over nothing.
        IMemory? result = new Memory();
        // Editing is requested with true, but the profile belongs to someone else, so the page
        // must still be read-only.
        var (dialog, page) = Open<UserDetailDialogItem>(AssetPath.UserDetailDialogItemPath, UserDetailDialogItem.CreateParameter(_rin.UserId, true), bag => result = bag);

        Assert.False(page.IsEditable);
        Assert.Equal("リン", page.PlayerNameField!.Text);
        Assert.True(page.PlayerNameField.ReadOnly);
        Assert.False(page.PlayerNameInputIcon!.ActiveSelf);
        Assert.False(page.MessageField!.SceneObject.ActiveSelf);
        Assert.Equal((false, true), (page.Profile!.MineContainer!.ActiveSelf, page.Profile.OtherContainer!.ActiveSelf));
        Assert.False(page.Profile.StickerChangeButton!.IsEnableColor);
        Assert.True(page.Profile.FriendRequestButton!.IsEnableColor);

        Host.PressBack(dialog);

        Assert.False(dialog.IsOpen());
        Assert.Equal(_savesBefore, Received(SetProfilePath).Count);
        Assert.Null(result);
    }

    /// <summary>
    /// The first case keeps the seeded name and the second changes it. Both send exactly one save,
    /// but only a changed name puts a message in front of the closing profile.
    /// </summary>
    [Theory]
    [InlineData("ミカ", false)]
    [InlineData("ミカエラ", true)]
    public void TheOwnProfileSavesOnBackAndAChangedNameIsReportedBeforeItCloses(string name, bool reported)
    {
        var (dialog, page) = Open<UserDetailDialogItem>(AssetPath.UserDetailDialogItemPath, UserDetailDialogItem.CreateParameter(_mika.UserId, true), null);
        Assert.True(page.IsEditable);
        Assert.True(page.MessageField!.SceneObject.ActiveSelf);
        Assert.True(page.Profile!.UserIdCopyButton!.IsEnableColor);
        Assert.Equal(UserDetailDM.GetBirthdayInputLabel(), page.Profile.BirthdayButtonLabel!.Text);
        page.PlayerNameField!.Text = name;
        page.MessageField.Text = "よろしく";

        dialog.BackButton!.Execute(InputEventType.OnClick);
        // Waits for the request and for its visible result together. What counts as a result
        // differs: the name message on top in one case, a closed profile in the other.
        RunUntilWithServer(() => Received(SetProfilePath).Count == _savesBefore + 1 && (reported ? DialogDriver.Top?.Message() == SettingsDM.UserNameSettingMessage : !dialog.IsOpen()), "the save");

        if (reported)
        {
            // The profile stays open behind the message and closes only after it has been
            // answered.
            Assert.True(dialog.IsOpen());
            Host.Settle(DialogDriver.Top!);
            Host.Press(DialogDriver.Top!, ButtonType.Yes);
            RunUntilWithServer(() => !dialog.IsOpen(), "the close after the name message");
        }

        // Read from the local user data, so the save must have been taken over there as well as
        // sent.
        Assert.Equal((name, "よろしく"), (UserDM.Name, UserDM.Message));
    }

    [Fact]
    public void TheOwnBirthdayButtonAsksForAnUnsetBirthdayAndOnlyShowsAStoredOne()
    {
        var profile = Open<UserDetailDialogItem>(AssetPath.UserDetailDialogItemPath, UserDetailDialogItem.CreateParameter(_mika.UserId, true), null).Page.Profile!;
        profile.BirthdayButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is { ItemBase: BirthDayInputDialogItem } top && top.IdleState, "the birthday input");
        ((BirthDayInputDialogItem)DialogDriver.Top!.ItemBase!).NoButton!.Execute(InputEventType.OnClick);
        // Lets the input close before the label is read again; leaving with No must not store
        // anything, so the label still asks for a birthday.
        Host.StepFrames(10);
        Assert.Equal(UserDetailDM.GetBirthdayInputLabel(), profile.BirthdayButtonLabel!.Text);

        var stored = false;
        // Stored through the settings call and not through the dialog, while the same profile
        // stays open. The next press must therefore notice the new state by itself.
        SettingsDM.SetBirthday(4, 12, () => stored = true);
        WaitFor(() => stored, "the stored birthday");
        profile.BirthdayButton.Execute(InputEventType.OnClick);

        RunUntilWithServer(() => DialogDriver.Top is { } top && top.IdleState, "the birthday message");
        Assert.Equal((UserDetailDM.GetBirthdayConfirmDialogTitle(), UserDetailDM.GetBirthdayConfirmDialogMessage()), (DialogDriver.Top!.Title(), DialogDriver.Top.Message()));
        // The month stored above must appear in the message.
        Assert.Contains("4", DialogDriver.Top.Message(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheNewerFamilyOpensOnlyThePanesRinPublishesAndHidesTheCardBeyondTheSecondTab()
    {
        var (_, page) = Open<UserDetailViewDialogItem>(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(_rin.UserId), null);

        Assert.Equal("リン", page.PlayerNameLabel!.Text);
        // The states follow Rin's publish switches in the same order: heart links and idol ranking
        // open, love and live closed.
        Assert.Equal(
            [true, false, false, true],
            new[] { page.HeartLinkButton, page.LoveButton, page.LiveButton, page.UseIdolRankingButton }.Select(button => button!.IsEnableColor));
        Assert.True(page.Profile!.OtherUserContainer!.ActiveSelf);
        Assert.NotNull(page.Profile.OtherUserStickerView);

        // Pressing a closed tab's button must have no effect, so the profile pane stays in front.
        page.LoveButton!.Execute(InputEventType.OnClick);
        Assert.True(page.Profile.SceneObject.ActiveSelf);

        // The order here is the tab order, because the loop uses the position in this array as the
        // tab number.
        var panes = new[] { page.Profile.SceneObject, page.HeartLink!.SceneObject, page.Love!.SceneObject, page.Live!.SceneObject, page.UseIdolRanking!.SceneObject };
        for (var tab = 0; tab < panes.Length; tab++)
        {
            // Sets the tab directly instead of through its button, so panes that Rin does not
            // publish are reached too.
            page.Tabs!.SetActive(tab);
            Host.StepFrame(0);
            Assert.Equal(tab, Array.FindIndex(panes, pane => pane.ActiveSelf));
            // The card is shown on tabs 0 and 1 and hidden from tab 2 on.
            Assert.Equal(tab < 2, page.CardParent!.SceneObject.ActiveSelf);
        }

        Assert.True(page.CardObject!.Shown is not null);
        // The loop ended on the last tab, so the heart link pane is inactive at this point and the
        // search has to include inactive objects.
        var cells = page.HeartLink.CellContainer!.GetComponentsInChildren<Tolvane.View.Idol.HeartLinkCell>(true);
        Assert.Equal(page.Detail!.HeartLinkList.Select(link => (link.IdolThumbnailPath, link.TotalPoint)), cells.Select(cell => (cell.GetCurrentImagePath()!, cell.TotalPoint!.Text)));
    }

    [Fact]
    public void TheOwnProfileInTheNewerFamilyLeavesTheTabButtonsAsTheyAreAndCarriesTheLoveTiles()
    {
        var (_, page) = Open<UserDetailViewDialogItem>(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(_mika.UserId), null);

        // The publish switches do not limit one's own view, so all four buttons stay enabled.
        Assert.All(new[] { page.HeartLinkButton, page.LoveButton, page.LiveButton, page.UseIdolRankingButton }, button => Assert.True(button!.IsEnableColor));
        Assert.False(page.Profile!.OtherUserContainer!.ActiveSelf);
        Assert.False(page.Profile.UserIdCopyButton!.IsEnableColor);
        // Tiles are spread over several grids, so their numbers are added up; the love pane is not
        // in front, hence the search through inactive objects.
        Assert.Equal(IdolSample.IdolCount, page.Love!.GridContainers.Sum(grid => grid.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>(true).Count));
    }

    [Fact]
    public void TheUsualTotalTurnsPinkWhenEveryUsualLiveIsUnlockedAndTheAllLivesViewIsBlueAgain()
    {
        // The pane starts in the all-lives view, where the total is the plain count of 7 in blue.
        // With false it turns to the usual lives, where 3 unlocked of 3 is complete and therefore
        // pink.
        var live = OpenedLivePane();
        live.Setup(Detail(response =>
        {
            response.UsualMusicCount = 3;
            response.UsualUnlockLiveCount = 3;
            response.UsualUnlockMasterCount = 1;
            response.LiveTotalCount = 7;
        }));
        var blue = UIColor.ColorType.BaseBlue.GetColor();
        var pink = UIColor.ColorType.PosiPink.GetColor();
        Assert.Equal((UserDetailDM.GetClearCount(7), blue), (live.TotalClearCount!.Text, live.TotalClearCount.Color));

        live.UpdateTabItem(false);
        Assert.Equal((UserDetailDM.GetUnlockCount(3, 3), pink), (live.TotalClearCount.Text, live.TotalClearCount.Color));
        Assert.Equal(UserDetailDM.GetUsualTotalClearCountLabel(), live.TotalClearCountLabel!.Text);

        live.UpdateTabItem(true);
        Assert.Equal(blue, live.TotalClearCount.Color);
    }

    [Fact]
    public void ACountEqualToItsTotalIsPinkExceptWithATotalOfZeroAndMasterCountsAgainstTheUnlockedMasters()
    {
        var live = OpenedLivePane();
        // The full perfect count is always 0, so that column has to stay blue while the clear
        // counts vary.
        UserLiveDifficultySummaryLite Summary(LiveDifficulty difficulty, int clears) =>
            new() { LiveDifficulty = difficulty, FullPerfectCount = 0, FullComboCount = clears, ClearKindsCount = clears };
        live.Setup(Detail(response =>
        {
            // Easy, Normal, Hard and the fourth difficulty are measured against the 4 usual songs,
            // Master against the 1 unlocked master. So Easy with 4 and Master with 1 turn pink,
            // and Normal with 3 stays blue. The unlock total is 2 of 4, also blue.
            response.UsualMusicCount = 4;
            response.UsualUnlockLiveCount = 2;
            response.UsualUnlockMasterCount = 1;
            response.UsualLiveDifficultySummaryList = [Summary(LiveDifficulty.Easy, 4), Summary(LiveDifficulty.Normal, 3), Summary(LiveDifficulty.Master, 1)];
            response.UserDifficultySummaryList = [Summary(LiveDifficulty.Easy, 0)];
        }));
        var blue = UIColor.ColorType.BaseBlue.GetColor();
        var pink = UIColor.ColorType.PosiPink.GetColor();
        // No total is given for the all-lives view, so Easy's 0 equals a total of 0. That must not
        // count as complete.
        Assert.All(live.DifficultyInfos, row => Assert.Equal(blue, row.ClearCount!.Color));

        live.UpdateTabItem(false);

        Assert.Equal([pink, blue, blue, blue, pink], live.DifficultyInfos.Select(row => row.ClearCount!.Color));
        Assert.Equal([blue, blue, blue, blue, blue], live.DifficultyInfos.Select(row => row.FullPerfectCount!.Color));
        Assert.Equal(blue, live.TotalClearCount!.Color);
    }

    /// <summary>
    /// Size tags with a quoted number are removed, even when a name holds several, and the text
    /// inside them is kept. The third case has an unquoted word as its size and must come through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("<size=\"28\">Starlight</size> Road", "Starlight Road")]
    [InlineData("<size=\"20\">A</size> and <size=\"18\">B</size>", "A and B")]
    [InlineData("<size=big>C</size>", "<size=big>C</size>")]
    public void ARankingRowShowsOnlyTheTextInsideSizeTags(string name, string shown)
    {
        var row = OpenedLivePane().ClearRanks[0];

        row.Setup(new UserDetailDM.LiveClearCountRank(2, name, 5));

        Assert.Equal((UserDetailDM.GetLiveClearRankText(2), shown, "5", UserDetailDM.GetLiveClearCountSuffix()), (row.Rank!.Text, row.LiveName!.Text, row.ClearCount!.Text, row.ClearCountSuffix!.Text));
    }

    [Fact]
    public void AFriendRequestFromTheProfileHandsTheListsToTheOpenerAndTurnsTheButtonOff()
    {
        IMemory? result = null;
        var (dialog, page) = Open<UserDetailViewDialogItem>(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(_rin.UserId), bag => result = bag);

        page.Profile!.FriendRequestButton!.Execute(InputEventType.OnClick);
        // Two dialogs follow each other, first the question and then the result. Each is matched
        // by its message, so a wrong order fails the wait.
        Answer(FriendDM.FriendRequestConfirmationDialogMessage, ButtonType.Yes);
        Answer(FriendDM.FriendRequestDialogMessage, ButtonType.Yes);
        Host.PressBack(dialog);

        Assert.False(page.Profile.FriendRequestButton.IsEnableColor);
        // The opener gets the updated list of sent requests only when the profile closes, which is
        // why back is pressed before this check.
        Assert.Equal([_rin.UserId], result!.Get<List<Tolvane.DM.OtherUser>>(Tolvane.View.Friend.FriendItem.SendListParameterKey)!.Select(user => user.UserId));
    }

    /// <summary>
    /// The profile is opened only to get a fully wired pane; the tests then overwrite its contents
    /// with their own record.
    /// </summary>
    private UserLivePane OpenedLivePane() =>
        Open<UserDetailViewDialogItem>(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(_mika.UserId), null).Page.Live!;

    /// <summary>
    /// Starts from an answer with only an owner, a name and a favourite card, so counts a test does
    /// not set keep the defaults of the answer type.
    /// </summary>
    private UserDetailDM.UserDetail Detail(Action<UserDetailResponse> change)
    {
        var response = new UserDetailResponse { UserId = _rin.UserId, Name = "リン", FavoriteCard = new LiveSupporterCardInfo { CardId = 100001, Level = 1, ImageStep = CardImageStep.Step1, Grade = 1, LeaderSkillLevel = 1 } };
        change(response);
        return new UserDetailDM.UserDetail(response);
    }

    private (FullScreenDialog Dialog, TItem Page) Open<TItem>(string path, IMemory parameter, Action<IMemory?>? onClose)
        where TItem : UserDetailPageItem
    {
        // Opening does not return the dialog, so it is picked up from the driver once a
        // full-screen dialog is on top. The second wait, for the idle state, lets the opening
        // finish before a test presses anything.
        FullScreenDialog.Open(path, parameter, onClose);
        WaitFor(() => DialogDriver.TopDialog is FullScreenDialog, "the profile");
        var dialog = (FullScreenDialog)DialogDriver.TopDialog!;
        RunUntilWithServer(() => dialog.IdleState, "the profile's opening");
        return (dialog, Assert.IsType<TItem>(dialog.ItemBase));
    }

    private void Answer(string message, ButtonType button)
    {
        // Waiting for the exact message keeps the press from landing on the dialog before it. The
        // dialog is settled first, and the two frames afterwards let the press take effect.
        RunUntilWithServer(() => DialogDriver.Top is { } top && top.Message() == message, "the dialog " + message);
        Host.Settle(DialogDriver.Top!);
        Host.Press(DialogDriver.Top!, button);
        Host.StepFrames(2);
    }

    private SeededPlayer Seed(string name) =>
        Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["name"] = name } });

    private void LogInAsSeeded(SeededPlayer player)
    {
        // The credentials are stored first because LogIn takes no arguments. The state is then
        // replaced by one built from the login's answer, so later reads see this player's data.
        Wendrel.UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
    }
}
