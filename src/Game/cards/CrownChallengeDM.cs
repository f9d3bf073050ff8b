using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The crown challenge's easing feature.</summary>
public static class CrownChallengeDM
{
    /// <summary>Whether the crown challenge easing feature is open now.</summary>
    public static bool IsOpenCrownChallengeEasing() => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CrownChallengeEasing);
}
