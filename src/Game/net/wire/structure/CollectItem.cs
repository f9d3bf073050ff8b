namespace Wendrel.Structure;

/// <summary>A collect item being gathered now.</summary>
public sealed class CollectItem : IDeserializable
{
    /// <summary>Id of the collect item in the master data.</summary>
    public int CollectItemId { get; set; }

    /// <summary>Amount gathered by all players; the progress of TotalCollectEventItem missions.</summary>
    public int WholeAmount { get; set; }

    /// <summary>Id of the harvest whose reward rows apply (the rows of the harvest reward master with this "collect_item_harvest_id").</summary>
    public int HarvestPeriodId { get; set; }

    /// <summary>Preference flag (the client does not read it).</summary>
    public bool Preferred { get; set; }
}
