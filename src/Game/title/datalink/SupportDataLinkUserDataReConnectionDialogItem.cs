namespace Tolvane.View.Title;

/// <summary>The re-link comparison dialog: the confirmation and result of moving a link onto this device's account.</summary>
public sealed class SupportDataLinkUserDataReConnectionDialogItem : DataLinkUserDataDialogItemBase;
