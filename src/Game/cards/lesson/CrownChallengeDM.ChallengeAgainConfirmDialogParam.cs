using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that confirms a challenge again, with the held bonus it puts at stake.</summary>
    public sealed record ChallengeAgainConfirmDialogParam(string Title, string HeaderText, string FooterText, string YesButtonText, string NoButtonText, CrownType NewCrownType, CardAbilityType AbilityType, int AbilityValue) : IConfirmDialogParam;
}
