using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.View;

/// <summary>
/// The counts missions target and the texts they show, held by the feature that holds the missions, so the pop-ups
/// that detect and show cleared missions need not name it.
/// </summary>
public sealed class MissionRules
{
    /// <summary>The count a weekly mission targets.</summary>
    public required Func<WeeklyMissionMaster.Row, int> WeeklyCondition { get; init; }

    /// <summary>The count a monthly mission targets.</summary>
    public required Func<MonthlyMissionMaster.Row, int> MonthlyCondition { get; init; }

    /// <summary>A mission's title behind its mission type's header.</summary>
    public required Func<MissionMaster.Row, string> DetailText { get; init; }

    /// <summary>An extended mission's title behind its mission type's header.</summary>
    public required Func<NormalMissionExtensionMaster.Row, string> ExtensionDetailText { get; init; }

    /// <summary>An extra mission's title behind the extra missions' heading.</summary>
    public required Func<ExtraMissionMasterRow, string> ExtraDetailText { get; init; }

    /// <summary>The title of the reward for clearing a panel step, counted from 1.</summary>
    public required Func<int, string> StepClearRewardTitle { get; init; }
}
