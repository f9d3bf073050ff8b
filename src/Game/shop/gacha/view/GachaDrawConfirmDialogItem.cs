namespace Tolvane.View.Gacha;

/// <summary>The plain confirmation of a draw: its price, the picked idol, warnings and the balance before and after.</summary>
public sealed class GachaDrawConfirmDialogItem : GachaDrawConfirmDialogItemBase;
