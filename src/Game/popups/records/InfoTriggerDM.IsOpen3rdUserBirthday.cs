using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>Whether the third-anniversary birthday popup is open now, read at each call.</summary>
    public static bool IsOpen3rdUserBirthday => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Ui3rdUserBirthday);
}
