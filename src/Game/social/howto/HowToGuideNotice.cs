using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;

namespace Tolvane.View.HowToGuide;

/// <summary>The appeal notices of the how-to guides: a group's clear notice and the returning-player notice of the home.</summary>
/// <remarks>Main thread.</remarks>
public static class HowToGuideNotice
{
    /// <summary>Opens the appeal notice of the id when the home state holds it; the callback runs when it closes, or at once when there is none.</summary>
    public static void Open(int noticeId, Action? closed)
    {
        if (NoticeDM.GetAppealNotice(noticeId) is not { } notice)
        {
            closed?.Invoke();
            return;
        }

        CommonDialog.Open(AssetPath.NoticeAppealDialogItemPath, NoticeAppealDialogItem.CreateDialogParameter(notice, false), (_, _) => closed?.Invoke());
    }

    /// <summary>
    /// The home's returning-player step: while the main-play tutorial is over, the guides are switched on and the last home
    /// information asked for it, the flag is cleared and the notice of the settings group is offered; <paramref name="complete"/>
    /// runs when it closes, or at once in every other case.
    /// </summary>
    public static void OpenComebackNotice(Action? complete)
    {
        if (!UserDM.IsTutorialMainPlayClear || !HowToGuideDM.IsOpenHowToGuide || !HowToGuideDM.CheckComebackFirst())
        {
            complete?.Invoke();
            return;
        }

        HowToGuideDM.ReadComebackFirst();
        Open(HowToGuideDM.GetHowToGuideComebackAppealNoticeId(), complete);
    }
}
