namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that confirms a first challenge and lists what it spends.</summary>
    public sealed record ChallengeConfirmDialogParam(string Title, string Message, string YesButtonText, string NoButtonText);
}
