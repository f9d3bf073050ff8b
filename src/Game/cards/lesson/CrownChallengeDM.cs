using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The crown challenge: which cards may be challenged, what a challenge costs and shows, the five crown requests and
/// the roulette a drawn bonus starts. It keeps no state: the user model and the master tables are read at each call.
/// </summary>
public static partial class CrownChallengeDM
{
    /// <summary>Whether the crown challenge easing feature is open now.</summary>
    public static bool IsOpenCrownChallengeEasing() => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CrownChallengeEasing);

    /// <summary>The user card whose drawn crown bonus waits for the player's decision, or null when none does.</summary>
    public static int? GetUnselectedCrownUserCardId() =>
        CrownDM.GetUnselectedCrown() is { Value: not null } pending ? CrownDM.GetUserCardId(pending.Key) : null;

    /// <summary>The texts of the dialog that sends the player to the crown decision that waits.</summary>
    public static UnselectedCrownDialogParam GetUnselectedCrownDialogParam() => new(
        CompoundLessonDM.Text("ui_View_Card_CrownChallengeDialog_UnselectedCrownTitle"),
        CompoundLessonDM.Text("ui_View_Card_CrownChallengeDialog_UnselectedCrownBody"),
        CompoundLessonDM.Text("ui_View_Card_CrownChallengeDialog_UnselectedCrownYes"));

    /// <summary>The texts of the dialog about a crown decision that waits.</summary>
    public sealed record UnselectedCrownDialogParam(string Title, string Message, string YesButtonText);
}
