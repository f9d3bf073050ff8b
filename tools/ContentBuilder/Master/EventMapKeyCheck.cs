using System.Globalization;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// Refuses map content whose user rows would share a key or leave 32 bits: the server keys a player's stages,
/// missions and map live results by numbers the constants build from the event, stage, mission and difficulty ids.
/// </summary>
public static class EventMapKeyCheck
{
    /// <exception cref="InvalidOperationException">Two map rows of one kind get the same key, or a key leaves 32 bits.</exception>
    public static void Check(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        long Constant(ConstantInt key) => content.ConstantInts.GetValueOrDefault(key);
        var (stage, mission, difficulty) = (Constant(ConstantInt.EventMapStageCoefficient), Constant(ConstantInt.EventMapStageMissionCoefficient), Constant(ConstantInt.EventMapLiveDifficultyCoefficient));
        var stages = Rows(content, "m_event_map_stage").Select(row => (Name: $"stage {Number(row[1])} of map {Number(row[0])}", Key: (Number(row[0]) * stage) + (Number(row[1]) * mission)));
        Unique("stage", stages);
        var missions = Rows(content, "m_event_map_mission").Select(row => (Name: $"mission {Number(row[2])} of stage {Number(row[1])} of map {Number(row[0])}", Key: (Number(row[0]) * stage) + (Number(row[1]) * mission) + Number(row[2])));
        Unique("mission", missions);
        var difficulties = Rows(content, "m_live_difficulty").ToLookup(row => Number(row[1]), row => Number(row[0]));
        var results = Rows(content, "m_event_map_live")
            .Select(row => (Event: Number(row[1]), Live: Number(row[4])))
            .Distinct()
            .SelectMany(live => difficulties[live.Live].Select(id => (Name: $"difficulty {id} of map {live.Event}", Key: id + (live.Event * difficulty))));
        Unique("live result", results.DistinctBy(result => result.Name));
    }

    private static void Unique(string kind, IEnumerable<(string Name, long Key)> keys)
    {
        var seen = new Dictionary<long, string>();
        foreach (var (name, key) in keys)
        {
            if (key is < int.MinValue or > int.MaxValue)
            {
                throw new InvalidOperationException($"The {kind} key {key} of {name} leaves 32 bits.");
            }

            if (!seen.TryAdd(key, name))
            {
                throw new InvalidOperationException($"The {kind} key {key} of {name} is also the key of {seen[key]}.");
            }
        }
    }

    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    private static IEnumerable<object?[]> Rows(MasterContent content, string name) => content.Tables.Where(table => table.Name == name).SelectMany(table => table.Rows);
}
