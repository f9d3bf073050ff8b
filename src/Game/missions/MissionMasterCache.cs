using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The mission selections of one login, kept between two refreshes of the missions lists so each tab reads its
/// tables once; a new login starts without them.
/// </summary>
internal sealed class MissionMasterCache
{
    private static readonly LoopLocal<MissionMasterCache> Held = new(GameScopes.Login, static () => new());

    private readonly HashSet<string> _warned = [];

    public static MissionMasterCache Current => Held.Value;

    public List<EventMissionMaster>? AvailableEventMissions { get; set; }

    public List<WeeklyMissionMaster.Row>? AvailableWeeklyMissions { get; set; }

    public List<MonthlyMissionMaster.Row>? AvailableMonthlyMissions { get; set; }

    public List<MissionMaster.Row>? NormalMissions { get; set; }

    public List<NormalMissionExtensionMaster.Row>? UnclearedExtensions { get; set; }

    public List<NormalMissionExtensionMaster.Row>? ClearedExtensions { get; set; }

    public List<ExtraMissionMasterRow>? ExtraMissions { get; set; }

    /// <summary>Logs a stored read list that cannot be read, once per key and text in a login.</summary>
    public static void WarnUnreadable(string key, string stored)
    {
        if (Current._warned.Add(key + "\n" + stored))
        {
            Mirrane.Logger.Get(nameof(MissionDM)).Warn($"The stored read marks {key} \"{stored}\" are not a list of numbers; they read as none.");
        }
    }

    /// <summary>Logs a row fault the lists step over, once per text in a login.</summary>
    public static void Warn(string message)
    {
        if (Current._warned.Add(message))
        {
            Mirrane.Logger.Get(nameof(MissionDM)).Warn(message);
        }
    }
}
