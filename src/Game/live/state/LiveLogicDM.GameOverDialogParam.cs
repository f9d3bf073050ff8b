namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog of the HP reached zero: continue for coins or not.</summary>
    public sealed class GameOverDialogParam() : LiveDialogTexts(Text(5), Text(6, CoinTag), 7, 8);
}
