namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog of the not enough coins: settle the continues not yet paid and buy coins.</summary>
    public sealed class PrismChageDialogParam() : LiveDialogTexts(17, Text(18, CoinTag), 19, 20);
}
