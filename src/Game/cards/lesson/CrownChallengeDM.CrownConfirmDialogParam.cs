using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>The texts of the dialog that confirms keeping a drawn bonus, with the three abilities it leaves.</summary>
    public sealed record CrownConfirmDialogParam(string Title, string Message, string Caution, string YesButtonText, string NoButtonText, CrownType NewCrownType, CardAbilityType NewAbilityType, int Ability1Value, int Ability2Value, int Ability3Value) : IConfirmDialogParam;
}
