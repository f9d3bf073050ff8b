namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that sends the player to the crown decision that waits.</summary>
    public sealed record UnselectedCrownDialogParam(string Title, string Message, string YesButtonText);
}
