namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog of the not enough coins: settle the continues not yet paid and buy coins.</summary>
    /// <remarks>The title names the coin as the message does, by its tag: the coin is what runs short.</remarks>
    public sealed class PrismChageDialogParam() : LiveDialogTexts(Text(17, CoinTag), Text(18, CoinTag), 19, 20);
}
