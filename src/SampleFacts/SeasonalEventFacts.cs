namespace SampleFacts;

/// <summary>
/// The sample's one seasonal event. Seasonal events have no client table: the local server delivers this one with
/// every home answer, and the content builder writes its missions under the mission group it names.
/// </summary>
public static class SeasonalEventFacts
{
    /// <summary>The event's id, unique across event kinds like every sample event id.</summary>
    public const int Id = 501;

    /// <summary>The start of the sample's time window (2024-01-01 UTC), when the sample's current events start.</summary>
    public const long StartAt = 1704067200;

    /// <summary>The end of the sample's time window (2038-01-01 UTC).</summary>
    public const long EndAt = 2145830400;

    /// <summary>The group of the event's missions in the seasonal mission group table.</summary>
    public const int MissionGroupId = 501;

    /// <summary>The event's pages among the seasonal guide pages.</summary>
    public const int GuideSceneId = 9;
}
