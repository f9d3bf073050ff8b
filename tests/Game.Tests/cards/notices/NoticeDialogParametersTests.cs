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

    [Fact]
    public void TheDetailParameterIsTheOneTheGivenMakerMakesForTheNotice()
    {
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

    [Fact]
    public void WithoutAMakerTheDetailParameterRefusesByName()
    {
        NoticeDialogParameters.DetailMaker = null;

        Assert.Contains("notice detail dialog", Assert.Throws<InvalidOperationException>(() => NoticeDialogParameters.Detail(Notice)).Message, StringComparison.Ordinal);
    }
}
