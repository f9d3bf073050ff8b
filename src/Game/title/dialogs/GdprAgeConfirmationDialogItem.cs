using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>Asks the player to confirm their age; only Yes leads on, the back key only shows its notice.</summary>
public sealed class GdprAgeConfirmationDialogItem : ConsentDialogItemBase
{
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    public override string? Title => TitleDM.GetGdprAgeConfirmationTitle();

    public override string? YesButtonText => TitleDM.GetGdprAgeConfirmationYesButtonText();

    public override Action? PriorityBackKeyCallback => SystemMessageDialog.NoBackKeyDialog;

    public static Memory CreateParameter(Action? complete) => ConsentParameter(complete, false, false);

    public override void OnYes() => CloseAndComplete(CommonDialog.ButtonType.Yes);

    protected override string Document() => TitleDM.GetGdprAgeConfirmationText();
}
