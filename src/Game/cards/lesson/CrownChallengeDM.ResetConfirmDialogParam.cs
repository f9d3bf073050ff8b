namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that confirms taking all the card's crowns off.</summary>
    public sealed record ResetConfirmDialogParam(string Title, string Message, string YesButtonText, string NoButtonText);
}
