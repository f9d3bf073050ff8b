/*
 * Follows an appeal notice from the home state to its dialog. LogIn replaces the global Wendrel
 * state with one that holds the given notices, NoticeDM.GetAppealNotice reads that state by id,
 * and the dialog test passes the result on to CommonDialog.Open. A test therefore logs in before
 * it expects a notice; a look-up without a state is expected to give null.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Social;

/// <summary>The home's appeal notices: the look-up by id in the home state and the notice's dialog on its built-in template.</summary>
public sealed class NoticeAppealDialogItemTests : DialogTest
{
    /// <summary>
    /// Invisible matters here: the look-up by id returns null for an Info notice, so that category
    /// would break the found case.
    /// </summary>
    private static readonly AppealNoticeItem Welcome = new()
    {
        AppealNoticeId = 7,
        Category = NoticeCategory.Invisible,
        Title = "おかえりなさい",
        Content = "<b>新しい</b>イベントが始まりました。",
        BannerPath = "Banner/Notice/welcome",
    };

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(0, false)]
    public void TheLookUpFindsTheHomeStatesNoticeOfThatIdOnly(int id, bool found)
    {
        // The null entry and the notice with id 3 come first, so the look-up has to pass over both
        // to reach Welcome.
        LogIn(null, new AppealNoticeItem { AppealNoticeId = 3, Title = "別" }, Welcome);

        var notice = NoticeDM.GetAppealNotice(id);

        Assert.Equal(found ? new NoticeDM.AppealNotice(7, Welcome.Title!, Welcome.Content!, Welcome.BannerPath!, NoticeCategory.Invisible) : null, notice);
    }

    [Fact]
    public void ANoticeWithoutTextsReadsAsEmptyTextsAndNoLoginOrNoListFindsNothing()
    {
        // Nothing has logged in yet in this test; the second null comes from a state whose list
        // itself is null.
        Assert.Null(NoticeDM.GetAppealNotice(7));
        LogIn();
        Wendrel.State.Inst!.HomeState.AppealNotices = null;
        Assert.Null(NoticeDM.GetAppealNotice(7));

        LogIn(new AppealNoticeItem { AppealNoticeId = 7, Category = NoticeCategory.Invisible });

        Assert.Equal(new NoticeDM.AppealNotice(7, string.Empty, string.Empty, string.Empty, NoticeCategory.Invisible), NoticeDM.GetAppealNotice(7));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDialogShowsTheNoticesTitleAndBodyInTheAppealFrameAndClosesWithItsCloseButton(bool isShowDisableButton)
    {
        LogIn(Welcome);
        var closed = new List<ButtonType>();
        var dialog = CommonDialog.Open(AssetPath.NoticeAppealDialogItemPath, NoticeAppealDialogItem.CreateDialogParameter(NoticeDM.GetAppealNotice(7)!, isShowDisableButton), (button, _) => closed.Add(button));
        Host.Settle(dialog);

        var item = Assert.IsType<NoticeAppealDialogItem>(dialog.ItemBase);
        Assert.Equal((Welcome.Title, Welcome.Content, isShowDisableButton), (dialog.Title(), item.BodyText!.Text, item.IsShowDisableButton));
        Assert.True(item.IsAppealFrame);
        Assert.Equal([ButtonType.Close], dialog.ShownButtons().Select(b => b.Type));

        Host.Press(dialog, ButtonType.Close);

        // A list of exactly one entry also shows that the close callback ran only once.
        Assert.Equal([ButtonType.Close], closed);
        Assert.False(dialog.IsOpen());
    }

    /// <summary>
    /// Called without arguments it leaves an empty list, not null, which is why the null-list case
    /// sets null itself.
    /// </summary>
    private static void LogIn(params AppealNoticeItem?[] notices)
    {
        Clock.SetServerTime(1_000_000, 0, isGuarded: true);
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } });
        state.HomeState.AppealNotices = [.. notices];
        Wendrel.State.Set(state);
    }
}
