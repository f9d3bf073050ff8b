namespace Wendrel.Structure;

/// <summary>One entry.</summary>
public sealed class HistoryItem : IDeserializable
{
    /// <summary>Display text of the entry.</summary>
    public string? Detail { get; set; }

    /// <summary>When the entry was made; shown as a local date and time.</summary>
    public long CreatedAt { get; set; }
}
