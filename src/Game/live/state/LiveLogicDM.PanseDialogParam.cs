namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog of the pause.</summary>
    public sealed class PanseDialogParam() : LiveDialogTexts(Text(1), Text(2), 3, 4);
}
