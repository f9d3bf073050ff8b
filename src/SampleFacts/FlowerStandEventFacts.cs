namespace SampleFacts;

/// <summary>
/// The sample's one flower-stand event. Flower-stand events have no client table: the local server delivers this one
/// with every home answer, and the content builder writes its home picture and its stand's flowers under its id.
/// </summary>
public static class FlowerStandEventFacts
{
    /// <summary>The event's id, unique across event kinds like every sample event id.</summary>
    public const int Id = 701;

    /// <summary>The start of the sample's time window, when the event starts and its entry opens.</summary>
    public const long StartAt = SeasonalEventFacts.StartAt;

    /// <summary>The end of the entry, a day after the start: the event runs on without offering its entry at the home.</summary>
    public const long CloseAt = StartAt + 86400;

    /// <summary>The end of the sample's time window.</summary>
    public const long EndAt = SeasonalEventFacts.EndAt;

    /// <summary>The picture of the event's button on the home top.</summary>
    public const string HomeImageAssetPath = "Textures/Event/FlowerStand/flower_stand_home_0701";
}
