/*
 * Checks that NoticeDialogParameters passes each notice to the maker set for it and hands back
 * that maker's result unchanged. The makers are static properties, so each test assigns the ones
 * it needs before asking for a parameter, and the last test clears both to see the refusal.
 */
using Game.Tests.Foundation;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Notice;

namespace Game.Tests.Cards.Notices;

/// <summary>The notice dialogs' parameters come from the maker the composition hands in, and without one nothing opens by guess.</summary>
public sealed class NoticeDialogParametersTests : FoundationHostTest
{
    private static readonly NoticeDM.Notice Notice = new(5, NoticeCategory.Info, "t", "s", "d", 9, string.Empty, false, null, null, string.Empty, string.Empty, "b", null, null);
    private static readonly NoticeDM.AppealNotice Appeal = new(1, "title", "raw", "banner", NoticeCategory.Info);

    [Fact]
    public void TheDetailParameterIsTheOneTheGivenMakerMakesForTheNotice()
    {
        // An empty Memory is enough, since the test compares references: a copy or a newly built
        // parameter would fail.
        var made = new Memory();
        NoticeDM.Notice? asked = null;
        NoticeDialogParameters.DetailMaker = notice =>
        {
            asked = notice;
            return made;
        };

        Assert.Same(made, NoticeDialogParameters.Detail(Notice));
        Assert.Same(Notice, asked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAppealParameterIsTheOneTheGivenMakerMakesForTheNoticeAndItsButton(bool isShowDisableButton)
    {
        var made = new Memory();
        (NoticeDM.AppealNotice, bool)? asked = null;
        // The maker records both arguments, and running with true and false shows that the button
        // flag is passed on, not fixed.
        NoticeDialogParameters.AppealMaker = (notice, button) =>
        {
            asked = (notice, button);
            return made;
        };

        Assert.Same(made, NoticeDialogParameters.Appeal(Appeal, isShowDisableButton));
        Assert.Equal((Appeal, isShowDisableButton), asked);
    }

    [Fact]
    public void WithoutAMakerEachParameterRefusesByName()
    {
        // Cleared explicitly, so the result does not depend on a maker set earlier. Each message
        // must name its own dialog, which tells a caller which maker is missing.
        NoticeDialogParameters.DetailMaker = null;
        NoticeDialogParameters.AppealMaker = null;

        Assert.Contains("notice detail dialog", Assert.Throws<InvalidOperationException>(() => NoticeDialogParameters.Detail(Notice)).Message, StringComparison.Ordinal);
        Assert.Contains("appeal notice dialog", Assert.Throws<InvalidOperationException>(() => NoticeDialogParameters.Appeal(Appeal, true)).Message, StringComparison.Ordinal);
    }
}
