/*
 * Checks which appeal notices NoticeDM.FetchAppealNotice hands to its callback and how the
 * comma-separated ids in TnLocalStorage.NoticeDisabledAppealNotice change with it. LogIn builds
 * the home's notices from signed numbers, and Select runs the fetch and returns the chosen ids.
 * The stored text is static state: a test that depends on it writes it before Select and reads it
 * afterwards.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Social;

/// <summary>Which appeal notices pop up at home: the tutorial, the disabled ids in storage and their pruning, Invisible ones only by id.</summary>
public sealed class NoticeAppealSelectionTests : DialogTest
{
    /// <summary>Home ids (Invisible marked with a minus), the stored value before, the ids selected and the stored value after.</summary>
    public static TheoryData<int[], string?, int[], string?> Selections => new()
    {
        { [7, -8, 9], ",9", [7], ",9" },
        { [7], "7,9", [], "7" },
        { [5], "5,5", [], "5" },
        { [5, 6], "x,6,,", [5], "x,6,," },
        { [5], "x,6", [5], "" },
        { [5], null, [5], null },
        { [5], ",3", [5], "" },
    };

    /// <summary>
    /// With home [7, -8, 9] and ",9" stored, 9 is disabled and 8 is Invisible, so 7 is left and the
    /// text stays as it was. "7,9" with only 7 at home becomes "7", and "5,5" shrinks to "5". A
    /// part that is no number does not cause a rewrite ("x,6,," stays) but is lost when one happens
    /// ("x,6" becomes empty once 6 is gone).
    /// </summary>
    [Theory]
    [MemberData(nameof(Selections))]
    public void TheSelectionLeavesOutDisabledAndInvisibleNoticesAndPrunesIdsTheHomeNoLongerSends(int[] home, string? stored, int[] selected, string? after)
    {
        LogIn(tutorialCleared: true, home);
        // Must be stored before Select, because the selection itself does the pruning.
        TnLocalStorage.NoticeDisabledAppealNotice = stored;

        Assert.Equal(selected, Select());
        Assert.Equal(after, TnLocalStorage.NoticeDisabledAppealNotice);
    }

    [Fact]
    public void BeforeTheTutorialIsClearedNothingPopsUp()
    {
        LogIn(tutorialCleared: false, 7);

        Assert.Empty(Select());
    }

    [Fact]
    public void DisablingStoresEachIdOnceAfterALeadingComma()
    {
        LogIn(tutorialCleared: true, 12, 13);
        // Shows that 12 is offered before it is disabled, so the empty selection at the end is due
        // to the disabling.
        var twelve = Assert.Single(Select(), id => id == 12);

        // The second 12 adds nothing: the text goes from ",12" to ",12,13".
        foreach (var id in new[] { 12, 12, 13 })
            NoticeDM.DisableAppealNotice(new NoticeDM.AppealNotice(id, "t", "c", string.Empty, NoticeCategory.Info));

        Assert.Equal(",12,13", TnLocalStorage.NoticeDisabledAppealNotice);
        Assert.Equal([12, 13], NoticeDM.GetDisabledAppealNoticeIds());
        Assert.Empty(Select());
        Assert.Equal(12, twelve);
    }

    [Fact]
    public void ByIdOnlyAnInvisibleNoticeIsFound()
    {
        LogIn(tutorialCleared: true, 7, -8);

        // Id 7 is in the home state, but as an Info notice, so the look-up by id passes it over.
        Assert.Null(NoticeDM.GetAppealNotice(7));
        Assert.Equal(new NoticeDM.AppealNotice(8, "title 8", "content 8", string.Empty, NoticeCategory.Invisible), NoticeDM.GetAppealNotice(8));
    }

    [Fact]
    public void APopupLeavesOutStepupSetTextAndClipBoardPartsButKeepsTheTextAroundThem()
    {
        var parts = NoticeDM.GetAppealNoticeDetail(new NoticeDM.AppealNotice(1, "t", "a<stepup></stepup>b<set_text text=\"x\" />c<clipboard>d", string.Empty, NoticeCategory.Info));

        Assert.Equal(["a", "b", "c", "d"], Tolvane.View.Notice.NoticeAppealDialogItem.ShownParts(parts).OfType<NoticeDM.NoticeTextDetail>().Select(text => text.Text));
        // Counts parts of every kind: four in all, with four texts among them, means no other part
        // is left.
        Assert.Equal(4, Tolvane.View.Notice.NoticeAppealDialogItem.ShownParts(parts).Count());
    }

    /// <summary>
    /// Relies on FetchAppealNotice calling back before it returns; a later callback would leave the
    /// result null.
    /// </summary>
    private static List<int> Select()
    {
        List<int>? selected = null;
        NoticeDM.FetchAppealNotice(notices => selected = [.. notices.Select(notice => notice.AppealNoticeId)]);
        return selected!;
    }

    /// <summary>
    /// A negative number makes an Invisible notice with the absolute value as its id, so -8 gives
    /// id 8 and "title 8". A TutorialEndAt of 0 means the tutorial is not cleared.
    /// </summary>
    private static void LogIn(bool tutorialCleared, params int[] home)
    {
        Clock.SetServerTime(1_000_000, 0, isGuarded: true);
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { TutorialEndAt = tutorialCleared ? 1 : 0 } } });
        state.HomeState.AppealNotices = [.. home.Select(id => new AppealNoticeItem
        {
            AppealNoticeId = Math.Abs(id),
            Category = id < 0 ? NoticeCategory.Invisible : NoticeCategory.Info,
            Title = $"title {Math.Abs(id)}",
            Content = $"content {Math.Abs(id)}",
        })];
        Wendrel.State.Set(state);
    }
}
