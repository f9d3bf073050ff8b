using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>The notice list, closed by its Close button, with the toggle that hides it for the rest of the day.</summary>
/// <remarks>Main thread only. The list itself is empty so far; the toggle's state is stored when the dialog closes.</remarks>
public sealed class NoticeDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "ui_View_Notice_NoticeDialogItem_1";

    private const string NoticeTag = "notice";

    public override Attr Attribute => Attr.HorizonExLarge | Attr.CloseButton;

    public override string? Title => LocaleDM.GetText(NoticeTag, TitleKey);

    /// <summary>On while the notices stay hidden today.</summary>
    public SimpleToggle? HideTodayToggle { get; set; }

    /// <inheritdoc/>
    /// <remarks>The toggle shows the stored choice; a choice off forgets any hiding stored before.</remarks>
    public override void OnOpen()
    {
        var isHidden = HomeDM.IsHideNoticeDialg();
        HideTodayToggle?.IsOn = isHidden;
        if (!isHidden)
        {
            HomeDM.SetHideNotice(false);
        }
    }

    /// <inheritdoc/>
    public override void OnClose() => HomeDM.SetHideNotice(HideTodayToggle?.IsOn ?? false);
}
