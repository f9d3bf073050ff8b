using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The exchange of cards for medals: the exchangeable cards, the previews before and after, the medal limits, the
/// request and the acquired lines. It keeps no state, and the medal rule's switch is read at each call.
/// </summary>
public static partial class MedalDM
{
    /// <summary>Whether the medal rule that counts grades and pays content-unlock items is open now; it also changes the lessons.</summary>
    public static bool IsOpenMedalLessonSpeciallesson => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.MedalLessonSpeciallesson);
}
