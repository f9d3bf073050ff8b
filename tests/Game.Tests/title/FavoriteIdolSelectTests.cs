/*
 * Drives the favourite idol panel through its whole flow: setup fills the cells, a tap on one
 * opens the confirmation, No returns to the list, and Yes posts the choice and hides the panel.
 * The constructor builds the panel from its template and leaves it active but not set up, so each
 * test calls Setup itself. Taps go through the host's pointer input, and requests are read back
 * from the local server. The last tests cover the picture paths and the notification prompt, which
 * need no panel.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Title;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;

namespace Game.Tests.Title;

/// <summary>The favourite idol choice of the title, built from its template, over the sample master and the local server.</summary>
public sealed class FavoriteIdolSelectTests : SampleMasterServerTest
{
    private const string FavoritePath = "/tutorial/setInitialFavoriteIdol";

    private readonly FavoriteIdolSelect _select;
    private readonly TitleStyle _style;
    /// <summary>
    /// Time stamp of the latest pointer event. Tap adds 0.016 before each press and release, in
    /// step with its 16 ms frames, so the times keep rising across several taps in one test.
    /// </summary>
    private double _pointerTime;
    /// <summary>
    /// A count rather than a flag, so that a completion reported twice fails the test too.
    /// </summary>
    private int _completed;

    public FavoriteIdolSelectTests()
    {
        LogInAs([]);
        OpenDictionary("idol");
        OpenDictionary(IdolTopDM.FullNameTag);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var template = new SceneObjectTemplate("Choice");
        template.Root.AddComponent<Canvas>();
        FavoriteIdolSelectPanel.Author(template.Root);
        var canvas = template.Instantiate(null);
        // The search includes inactive objects because the panel is switched on only a few lines
        // below.
        _select = canvas.GetComponentInChildren<FavoriteIdolSelect>(includeInactive: true)!;
        _style = new SceneObject("TitleStyle").AddComponent<TitleStyle>();
        _style.TitleFrontEffect = new SceneObject("Logo");
        // The logo starts hidden, so finding it active after Setup proves that Setup showed it.
        _style.TitleFrontEffect.SetActive(false);
        _select.SceneObject.SetActive(true);
        _select.SelectComplete = () => _completed++;
        Host.StepFrame(0);
    }

    [Fact]
    public void SetupFillsOneCellPerIdolInDisplayOrderAndShowsTheList()
    {
        _select.Setup(_style);

        Assert.Equal(TitleDM.GetIdolList().Select(idol => idol.Name), _select.Cells.Select(cell => cell.NameText!.Text));
        Assert.Equal(FavoriteIdolSelectPanel.CellCount, _select.Cells.Length);
        Assert.Equal((true, false, false), (_select.IdolList!.ActiveSelf, _select.Confirm!.ActiveSelf, _select.IdolImage!.Enabled));
        Assert.Null(_select.SelectIdol);
        Assert.True(_style.TitleFrontEffect!.ActiveSelf);
    }

    [Fact]
    public void ACellCountOtherThanTheIdolsStopsTheSetup()
    {
        // Dropping the first cell leaves one fewer than the sample master's idols, and Setup must
        // throw rather than show a list that lacks one.
        _select.Cells = _select.Cells[1..];

        Assert.Throws<ArgumentOutOfRangeException>(() => _select.Setup(_style));
    }

    [Fact]
    public void APickedIdolShowsItsProfileAndNoGoesBackToTheList()
    {
        _select.Setup(_style);

        Tap(CellOf(3));

        Assert.Equal(3, _select.SelectIdol!.IdolId);
        Assert.Equal((false, true), (_select.IdolList!.ActiveSelf, _select.Confirm!.ActiveSelf));
        // The labels are compared by position, so the order of IdolDetailText matters as much as
        // the texts. The profile text is a separate label, checked next.
        Assert.Equal(
            ["カナデ・ジョレル", "声優3", "153cm", "43kg", "AB型", "7月7日", "蟹座", "ドラム", "料理", "大阪府"],
            _select.IdolDetailText.Select(label => label.Text));
        Assert.Equal("大阪府出身のアイドル。料理が好き。", _select.ProfileText!.Text);
        Assert.False(_style.TitleFrontEffect!.ActiveSelf);

        Tap(_select.NoButton!.GetComponent<RectTransform>()!);

        Assert.Null(_select.SelectIdol);
        Assert.Equal((true, false), (_select.IdolList.ActiveSelf, _select.Confirm.ActiveSelf));
        Assert.True(_style.TitleFrontEffect.ActiveSelf);
        // Neither picking an idol nor going back may reach the server; only Yes sends.
        Assert.Empty(Received(FavoritePath));
    }

    [Fact]
    public void YesSendsTheChoiceThenHidesThePanelAndGoesOn()
    {
        _select.Setup(_style);
        Tap(CellOf(7));

        Tap(_select.YesButton!.GetComponent<RectTransform>()!);
        // The wait also ends on a terminal reaction, so a refused request fails at the assertions
        // below instead of running until the wait gives up.
        WaitFor(() => _completed > 0 || Reactions.Terminals > 0, "the favourite's answer");

        Assert.Equal(1, _completed);
        // Single requires exactly one request, so a choice sent twice fails even if both bodies
        // are right.
        Assert.Contains("\"idol_id\":7", Assert.Single(Received(FavoritePath)).Body, StringComparison.Ordinal);
        Assert.True(TitleDM.IsSetFavoriteIdol());
        Assert.False(_select.SceneObject.ActiveSelf);
        Assert.True(_style.TitleFrontEffect!.ActiveSelf);
    }

    [Fact]
    public void AFailedChoiceLeavesTheConfirmationAndDoesNotGoOn()
    {
        // The fault has to be in place before Yes is tapped, since that tap sends the request.
        Server.Faults.Set(FavoritePath, LocalServer.Faults.Fault.ServerError(502));
        _select.Setup(_style);
        Tap(CellOf(4));

        Tap(_select.YesButton!.GetComponent<RectTransform>()!);
        // The failed answer leaves a retry waiting out its cooling-off on the scheduler.
        WaitFor(() => Received(FavoritePath).Count == 1 && Tolvane.Scheduler.Instance.WorkerList!.Any(w => w.State != Tolvane.Scheduler.WorkerState.Done), "the failed favourite's retry");

        // After the 502 nothing has moved on: no completion, the confirmation still open, and idol
        // 4 still selected.
        Assert.Equal((0, true, 4), (_completed, _select.IsConfirming, _select.SelectIdol!.IdolId));
        Assert.True(_select.SceneObject.ActiveSelf);
        Assert.False(TitleDM.IsSetFavoriteIdol());
    }

    [Fact]
    public void TheBackKeyShowsItsNoticeOnTheListAndGoesBackFromTheConfirmation()
    {
        _select.Setup(_style);
        // Selects idol 5 by a direct call, as this test is about the back key and not about the
        // tap.
        _select.IdolSelect(new TitleDM.Idol(5));

        _select.EscapeEvent();

        Assert.Equal((true, false), (_select.IdolList!.ActiveSelf, _select.Confirm!.ActiveSelf));
        Assert.Null(DialogDriver.Top);

        // The same key now meets the list, where there is nothing to go back to, so it opens a
        // notice and leaves the list showing.
        _select.EscapeEvent();

        var notice = DialogDriver.Top!;
        Host.Settle(notice);
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), notice.Title());
        Assert.True(_select.IdolList.ActiveSelf);
    }

    [Theory]
    [InlineData(7, "Textures/IdolSelect/idol_select_07", "Textures/IdolSelect/idol_select_l_07", "Textures/IdolSelect/idol_select_s_07")]
    [InlineData(12, "Textures/IdolSelect/idol_select_12", "Textures/IdolSelect/idol_select_l_12", "Textures/IdolSelect/idol_select_s_12")]
    public void PicturePathsWriteTheIdWithAtLeastTwoDigits(int idolId, string cell, string confirmation, string prompt)
    {
        // Only the id varies between the rows, and the other columns are filler. Id 7 is padded to
        // 07 while 12 stays as it is, in all three paths.
        var idol = new TitleDM.Idol(new Tolvane.DM.Dbapi.IdolMaster.Row(
            idolId, "idol", "name", null, null, default, "", "", 0, "", 0, "", "", "", "", "", "", "", "", "", "", null, null, null, null, null, 1, 1, null, null, null, null));

        Assert.Equal((cell, confirmation, prompt), (FavoriteIdolSelectCell.GetImagePath(idol), TitleDM.GetIdolImagePath(idol), TitleDM.GetIdolSelectImagePath(idol)));
    }

    [Fact]
    public void ThePromptWithoutAnIdolOnlyGoesOn()
    {
        var ended = 0;

        NotifyRecommendDialogItem.Open(null, () => ended++);

        // No frame is stepped after Open, so without an idol the callback must run before Open
        // returns.
        Assert.Equal(1, ended);
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void ThePromptShowsTheIdolAndGoesOnWhenClosed()
    {
        var ended = 0;

        NotifyRecommendDialogItem.Open(new TitleDM.Idol(2), () => ended++);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal("通知確認", dialog.Title());
        Assert.Equal([DialogDM.GetCommonYesButtonText()!], dialog.Labels());
        // The callback must wait for the button; showing the dialog alone does not count as going
        // on.
        Assert.Equal(0, ended);

        Host.Press(dialog, CommonDialog.ButtonType.Yes);

        Assert.Equal(1, ended);
        Assert.False(dialog.IsOpen());
    }

    /// <summary>
    /// Works only after Setup has given each cell its idol. Single throws if no cell, or more than
    /// one, holds the id.
    /// </summary>
    private RectTransform CellOf(int idolId) => _select.Cells.Single(cell => cell.Idol!.IdolId == idolId).GetComponent<RectTransform>()!;

    // A press and release on the middle of the rectangle, a frame each.
    private void Tap(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre: (100, 50) and
        // (300, 150) give (200, 100).
        var middle = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        // The compound assignment passes on the increased time: the first tap presses at 0.016 and
        // releases at 0.032.
        Host.Input.PointerDown(1, middle, _pointerTime += 0.016);
        Host.StepFrame(16);
        Host.Input.PointerUp(1, middle, _pointerTime += 0.016);
        Host.StepFrame(16);
    }
}
