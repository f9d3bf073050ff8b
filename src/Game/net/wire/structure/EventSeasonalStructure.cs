namespace Wendrel.Structure;

/// <summary>Seasonal event definitions; this kind has no story rows.</summary>
public sealed class EventSeasonalStructure : IDeserializable
{
    /// <summary>The seasonal events.</summary>
    public List<EventSeasonalMasterRow?>? EventSeasonalMasterRows { get; set; }

    /// <summary>Guide-scene pages.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventSeasonalGuideSceneMasterRows { get; set; }
}
