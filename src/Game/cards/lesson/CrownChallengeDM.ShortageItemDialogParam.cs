namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that tells the player the challenge's items are short.</summary>
    public sealed record ShortageItemDialogParam(string Title, string Message, string YesButtonText);
}
