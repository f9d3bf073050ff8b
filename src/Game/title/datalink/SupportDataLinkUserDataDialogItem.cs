namespace Tolvane.View.Title;

/// <summary>The plain comparison dialog: the link, unlink and recovery confirmations and results.</summary>
public sealed class SupportDataLinkUserDataDialogItem : DataLinkUserDataDialogItemBase;
