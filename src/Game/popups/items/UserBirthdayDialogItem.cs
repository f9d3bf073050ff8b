namespace Tolvane.View.InfoTrigger;

/// <summary>The player's birthday greeting; its template draws its own backdrop, so the frame blurs nothing.</summary>
public sealed class UserBirthdayDialogItem : InfoTriggerMessageDialogItemBase;
