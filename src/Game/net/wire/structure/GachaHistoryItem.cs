namespace Wendrel.Structure;

/// <summary>One card obtained from a gacha.</summary>
public sealed class GachaHistoryItem : IDeserializable
{
    /// <summary>Name of the gacha drawn.</summary>
    public string? GachaName { get; set; }

    /// <summary>Card obtained.</summary>
    public int CardMasterId { get; set; }

    /// <summary>Time of the draw, shown in local time.</summary>
    public long CreatedAt { get; set; }
}
