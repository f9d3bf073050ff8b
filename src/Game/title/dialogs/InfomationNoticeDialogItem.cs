using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>Shows the information notice; Yes marks it read, and the back key only shows its notice.</summary>
public sealed class InfomationNoticeDialogItem : ConsentDialogItemBase
{
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    public override string? Title => TitleDM.GetInfomationNoticeTitle();

    public override string? YesButtonText => TitleDM.GetInfomationNoticeYes();

    public override Action? PriorityBackKeyCallback => SystemMessageDialog.NoBackKeyDialog;

    protected override HelpCategory? HelpDetailCategory => HelpCategory.GdprInfomationNotice;

    /// <param name="complete">Runs after the notice closed.</param>
    /// <param name="skipHelpDetail">Keeps the fetched document instead of loading the help page.</param>
    /// <param name="skipSendUpdate">Has no effect on this dialog, which sends nothing.</param>
    public static Memory CreateParameter(Action? complete, bool skipHelpDetail, bool skipSendUpdate) =>
        ConsentParameter(complete, skipHelpDetail, skipSendUpdate);

    public override void OnYes() => TitleDM.ReadLatestInfomationNotice(() => CloseAndComplete(CommonDialog.ButtonType.Yes));

    protected override string Document() => TitleDM.GetInfomationNoticeText();
}
