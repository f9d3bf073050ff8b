/*
 * Checks how NoticeDM.FromItem turns the wire's NoticeItem into a notice and how the detail dialog
 * shows it. Sale is the filled sample for both tests, and the dialog gets it only after
 * conversion. The tests here make no login of their own, since the notice is handed straight to
 * the dialog.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Social;

/// <summary>A notice's detail dialog on its built-in template, and the wire's notice as the dialog gets it.</summary>
public sealed class NoticeDetailDialogItemTests : DialogTest
{
    /// <summary>
    /// Has no summary, which is why the conversion test expects an empty RawSummary.
    /// </summary>
    private static readonly NoticeItem Sale = new()
    {
        NoticeId = 104,
        NoticeCategory = NoticeCategory.Update,
        Title = "ハッピーボックスについて",
        Detail = "<b>毎日</b>ひとつ開けられます。",
        PublishedAt = 1_750_000_000,
        Destination = NoticeDestination.Gacha,
        DestinationId = 3,
        EventEndDate = 1_760_000_000,
    };

    [Fact]
    public void TheDialogShowsTheTitleInTheFrameAndTheDetailAsWrittenAndClosesWithItsCloseButton()
    {
        var closed = new List<ButtonType>();
        var dialog = CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(NoticeDM.FromItem(Sale)), (button, _) => closed.Add(button));
        Host.Settle(dialog);

        var item = Assert.IsType<NoticeDetailDialogItem>(dialog.ItemBase);
        // The body's text is compared with the raw detail, so its bold tags must still be in it.
        Assert.Equal((Sale.Title, Sale.Detail), (dialog.Title(), item.BodyText!.Text));
        Assert.Equal([ButtonType.Close], dialog.ShownButtons().Select(b => b.Type));

        Host.Press(dialog, ButtonType.Close);

        Assert.Equal([ButtonType.Close], closed);
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void TheWiresNoticeKeepsItsFieldsAndReadsMissingTextsAsEmpty()
    {
        var notice = NoticeDM.FromItem(Sale);
        // Only the id is set: missing texts must become empty strings, while a missing destination
        // stays null.
        var bare = NoticeDM.FromItem(new NoticeItem { NoticeId = 5 });

        // EventDateText is only checked for being there, which follows from Sale's EventEndDate;
        // its wording is not compared.
        Assert.Equal(
            (104, NoticeCategory.Update, Sale.Title, Sale.Detail, string.Empty, (NoticeDestination?)NoticeDestination.Gacha, (int?)3, true),
            (notice.NoticeId, notice.NoticeCategory, notice.TitleText, notice.RawDetail, notice.RawSummary, notice.Destination, notice.DestinationId, notice.EventDateText is not null));
        Assert.Equal((string.Empty, string.Empty, string.Empty, (NoticeDestination?)null), (bare.TitleText, bare.RawDetail, bare.NoticeDetailBannerPath, bare.Destination));
        // A null notice is refused while the parameter is built, before a dialog could open.
        Assert.Throws<ArgumentNullException>(() => NoticeDetailDialogItem.CreateDialogParameter(null!));
    }
}
