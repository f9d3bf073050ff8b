using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The open rally without its ranking; the members are those of LiveEventRally of the same names.</summary>
public sealed class LiveEventRallyLite : IDeserializable
{
    /// <summary>Id of the rally event.</summary>
    public int Id { get; set; }

    /// <summary>Id of the rally's featured idol.</summary>
    public int EventIdolId { get; set; }

    /// <summary>When the rally opens.</summary>
    public long OpenAt { get; set; }

    /// <summary>When the rally closes.</summary>
    public long CloseAt { get; set; }

    /// <summary>The rally's limit time.</summary>
    public long LimitAt { get; set; }

    /// <summary>The card ability that the rally favours; null for none.</summary>
    public CardAbilityType? CardAbilityType { get; set; }

    /// <summary>The lives of the rally.</summary>
    public List<LiveEventRallyLive?>? LiveList { get; set; }
}
