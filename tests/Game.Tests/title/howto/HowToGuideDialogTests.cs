/*
 * Drives the how-to guide dialog and its notices end to end, with read requests going to the local
 * server. A test seeds the player's rows through LogInAs, opens the dialog with OpenGuide, taps a
 * card's button, and then compares the card states, the bullets, the requests received and the
 * addresses in _opened. Login comes before opening because the cards take their read and greyed
 * states from the player's data. The returning-player tests skip the guide dialog and call the
 * notice code directly, counting its completion callbacks.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Storage;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.HowToGuide;
using Tolvane.View.Notice;

namespace Game.Tests.Title.HowTo;

/// <summary>
/// The settings group of the sample in its full-screen dialog, against the local server: theme 21 first, theme 22 only
/// after it, theme 23 in a window open now. Addresses go to a recording browser.
/// </summary>
public sealed class HowToGuideDialogTests : SampleMasterServerTest
{
    private const string ReadPath = "/howToGuide/hasReadHowToGuide";
    /// <summary>
    /// The sample's theme ids run on from this one: First + 1 is the theme that waits for it, and
    /// First + 2 the one with the time window.
    /// </summary>
    private const int First = SystemSample.HowToGuideFirstThemeId;

    private readonly List<string> _opened = [];

    public HowToGuideDialogTests()
    {
        OpenDictionary(SystemSample.DictionaryTag);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Mirrane.Platform.UrlOpener = _opened.Add;

        // The group's pictures, which a player's "main" package would hold.
        foreach (var picture in new[] { "guide/howto_bg", "guide/howto_01", "guide/howto_02", "guide/howto_03" })
        {
            // A blank texture is enough: the tests check that each card holds an active picture,
            // not what it shows.
            Engine.Resources.Register(picture, static () => new Engine.Rendering.Texture2D(4, 4));
        }
    }

    [Fact]
    public void TheSettingsGroupIsSwitchedOnAndShowsFrontCentreAndBackCardsWithBulletsInTheirReadStates()
    {
        LogInAs([], ReadRow(First + 2));
        Assert.True(HowToGuideDM.IsOpenHowToGuide);
        Assert.Equal(SystemSample.HowToGuideGroupId, Tolvane.DM.Dbapi.MConstant.HowToBrassonfallGuideGroupId);

        var guide = OpenGuide();

        Assert.Equal(("はじめてガイド", "最初に知っておきたいこと"), (guide.Title, guide.Description));
        Assert.Equal("guide/howto_bg", guide.BackgroundTheme!.ImageBackgroundPath);
        Assert.True(guide.DialogBase.GlobalMenu!.IsActive);
        var cells = Cells(guide);
        // Cuts each object's name after "Template", dropping any suffix a copied object carries,
        // so "FrontCellTemplate(Clone)" compares as "FrontCellTemplate". A name without that word
        // would make the slice throw.
        Assert.Equal(["FrontCellTemplate", "CenterCellTemplate", "BackCellTemplate"], cells.Select(static cell => cell.SceneObject.Name[..cell.SceneObject.Name.IndexOf("Template", StringComparison.Ordinal)] + "Template"));
        Assert.Equal(["ライブの遊び方", "カードの育て方", "イベント"], cells.Select(static cell => cell.ShownTitle));
        Assert.Equal([false, false, true], cells.Select(static cell => cell.ShowsRead));
        // Greyed is not the same as unread: the first card is unread but open, while the second is
        // unread and still waits for the first.
        Assert.Equal([false, true, false], cells.Select(static cell => cell.IsGrayedOut));
        Assert.Equal([false, false, true], guide.ReadBulletList.Select(static bullet => bullet.IsOn));
        Assert.All(guide.ReadBulletList, static bullet => Assert.True(bullet.SceneObject.ActiveInHierarchy));
        Assert.All(cells, static cell => Assert.True(cell.DescriptionImage is { Texture: not null, SceneObject.ActiveSelf: true }));
    }

    [Fact]
    public void AThemeWhosePageIsNotYetReadIsGreyedAndATapSendsAndOpensNothing()
    {
        LogInAs([]);
        var guide = OpenGuide();
        var second = Cells(guide)[1];

        second.Button!.Execute(InputEventType.OnClick);
        // Nothing is expected to happen, so there is no condition to wait for; the ten frames give
        // a wrong request or address time to appear.
        Host.StepFrames(10);

        Assert.True(second.IsGrayedOut);
        Assert.Empty(Received(ReadPath));
        Assert.Empty(_opened);
    }

    [Fact]
    public void ATapOnAnUnreadThemeReadsItOnTheServerMarksItsCardAndBulletAndOpensItsAddress()
    {
        LogInAs([]);
        var guide = OpenGuide();
        var (first, second) = (Cells(guide)[0], Cells(guide)[1]);

        first.Button!.Execute(InputEventType.OnClick);
        // The address is asserted right after this wait, so it must already have gone out by the
        // time the card turns read.
        WaitFor(() => first.ShowsRead, "the first theme read");

        Assert.Contains($"\"id\":{First}", Assert.Single(Received(ReadPath)).Body, StringComparison.Ordinal);
        Assert.True(HowToGuideDM.IsReadTheme(First));
        Assert.Equal([true, false, false], guide.ReadBulletList.Select(static bullet => bullet.IsOn));
        Assert.Equal(["https://example.invalid/howto/live"], _opened);

        // Only the tapped card is shown again; the next one opens on its next tap.
        Assert.True(second.IsGrayedOut);
        // The card still looks greyed, but its condition has been met since the first theme was
        // read. The tap must judge the theme afresh and not go by the cover on display.
        second.Button!.Execute(InputEventType.OnClick);
        WaitFor(() => second.ShowsRead, "the second theme read");
        Assert.Equal(2, Received(ReadPath).Count);
        Assert.Equal("https://example.invalid/howto/cards", _opened[^1]);
    }

    [Fact]
    public void AnAlreadyReadThemeSendsNothingButStillOpensItsAddress()
    {
        LogInAs([], ReadRow(First));
        var guide = OpenGuide();

        Cells(guide)[0].Button!.Execute(InputEventType.OnClick);
        Host.StepFrames(10);

        Assert.Empty(Received(ReadPath));
        Assert.Equal(["https://example.invalid/howto/live"], _opened);
    }

    [Fact]
    public void ReadingTheLastUnreadThemeShowsTheClearNoticeOnceAndLaterTapsShowNone()
    {
        // Themes 21 and 23 are read, which leaves 22 as the last unread one and also meets its
        // condition, so a single tap completes the group.
        LogInAs([], ReadRow(First), ReadRow(First + 2));
        Wendrel.State.Inst!.HomeState.AppealNotices = [ClearNotice];
        var guide = OpenGuide();
        var second = Cells(guide)[1];

        second.Button!.Execute(InputEventType.OnClick);
        WaitFor(() => DialogDriver.Top?.ItemBase is NoticeAppealDialogItem, "the clear notice");
        var notice = DialogDriver.Top!;
        Host.Settle(notice);

        Assert.Equal(SystemSample.HowToGuideClearNoticeId, ((NoticeAppealDialogItem)notice.ItemBase!).ValueObject!.AppealNoticeId);
        Assert.Equal([true, true, true], guide.ReadBulletList.Select(static bullet => bullet.IsOn));
        Host.Press(notice, CommonDialog.ButtonType.Close);

        // The theme is read by now, so this tap opens the address a second time, while the request
        // count stays at one and no notice comes up.
        second.Button.Execute(InputEventType.OnClick);
        Host.StepFrames(10);
        Assert.Single(Received(ReadPath));
        Assert.IsNotType<CommonDialog>(DialogDriver.TopDialog);
        Assert.Equal(2, _opened.Count);
    }

    /// <summary>
    /// The columns are tutorial cleared, flag set and notice offered. Only the first case meets
    /// both requirements; each of the others lacks one of them.
    /// </summary>
    public static TheoryData<bool, bool, bool> ComebackCases => new()
    {
        { true, true, true },
        { false, true, false },
        { true, false, false },
    };

    [Theory]
    [MemberData(nameof(ComebackCases))]
    public void TheReturningPlayerNoticeIsOfferedOncePerFlagAndNeverDuringTheMainPlayTutorial(bool tutorialCleared, bool flag, bool offered)
    {
        // An end time one minute in the past marks the tutorial as cleared; without the field it
        // counts as still running.
        LogInAs(tutorialCleared ? new() { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 60 } : []);
        var home = Wendrel.State.Inst!.HomeState;
        // Both notices are present, so the returning-player one has to be picked by its id and not
        // by being first in the list.
        home.AppealNotices = [ClearNotice, ComebackNotice];
        home.IsReadComebackFirst = flag;
        var completed = 0;

        HowToGuideNotice.OpenComebackNotice(() => completed++);
        Host.StepFrames(5);

        // The flag is spent only by an actual offer. In the second case it was set and nothing was
        // offered, so it must still be set for a later try; in the first it must be cleared.
        Assert.Equal(flag && !offered, home.IsReadComebackFirst);
        if (offered)
        {
            var notice = DialogDriver.Top!;
            Host.Settle(notice);
            // The callback count is still 0 while the notice stands, because completion is
            // reported only once it is closed.
            Assert.Equal((SystemSample.HowToGuideComebackNoticeId, 0), (((NoticeAppealDialogItem)notice.ItemBase!).ValueObject!.AppealNoticeId, completed));
            Host.Press(notice, CommonDialog.ButtonType.Close);

            // The next offer waits for the next home information's flag.
            HowToGuideNotice.OpenComebackNotice(() => completed++);
            Host.StepFrames(5);
            // Closing the notice gave the first completion. The second call finds the flag spent,
            // shows nothing and completes by itself, which makes two.
            Assert.Equal(2, completed);
        }
        else
        {
            Assert.Equal(1, completed);
        }

        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void ClosingEmptiesTheListAndTheBullets()
    {
        LogInAs([]);
        var guide = OpenGuide();

        // Goes through the back action as a player would, then leaves thirty frames for the
        // closing to run before the list is inspected.
        Host.PressBack(guide.DialogBase);
        Host.StepFrames(30);

        Assert.Empty(guide.ReadBulletList);
        Assert.Equal(0, guide.ThemeList!.Model.Count());
    }

    private static readonly Wendrel.Structure.AppealNoticeItem ClearNotice = new() { AppealNoticeId = SystemSample.HowToGuideClearNoticeId, Category = Tolvane.DM.Dbapi.NoticeCategory.Invisible, Title = "clear", Content = "every theme read" };

    private static readonly Wendrel.Structure.AppealNoticeItem ComebackNotice = new() { AppealNoticeId = SystemSample.HowToGuideComebackNoticeId, Category = Tolvane.DM.Dbapi.NoticeCategory.Invisible, Title = "welcome back", Content = "see what is new" };

    /// <summary>
    /// A stored read record for the theme, dated a minute ago, so that the login already delivers
    /// it as read.
    /// </summary>
    private static StoredRow ReadRow(int themeId) =>
        new("user_how_to_guide_mission_by_mission_id", themeId, new System.Text.Json.Nodes.JsonObject { ["read_at"] = Now.ToUnixTimeSeconds() - 60 });

    /// <summary>
    /// The visible cells come as a set without a dependable order, so they are sorted by index;
    /// position 0 is then the first theme's card.
    /// </summary>
    private static List<HowToGuideCell> Cells(HowToGuideDialogItem guide) =>
        [.. guide.ThemeList!.VisibleCellHashSet.OrderBy(static cell => cell.Index).Select(static cell => cell.GetComponent<HowToGuideCell>()!)];

    /// <summary>Opens the settings group and steps until the frame is idle and the list is built, a frame after the set-up.</summary>
    private HowToGuideDialogItem OpenGuide()
    {
        HowToGuideDialogItem.Open(SystemSample.HowToGuideGroupId);
        var frame = Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);
        Host.Settle(frame);
        Host.StepFrames(2);
        return Assert.IsType<HowToGuideDialogItem>(frame.ItemBase);
    }
}
