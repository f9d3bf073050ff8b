using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The entrance's content of the score battle, in session while the latest battle's period runs.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleEntrance : EventEntranceContentBase
{
    /// <inheritdoc/>
    public override bool IsInSession()
    {
        var isInPeriod = false;
        ScoreBattleDM.CheckPeriod(() => isInPeriod = true, null);
        return isInPeriod;
    }
}
