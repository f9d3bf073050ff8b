using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One campaign live.</summary>
public sealed class LiveCampaign : IDeserializable
{
    /// <summary>Id of the live (live master).</summary>
    public int LiveId { get; set; }

    /// <summary>When the campaign ends; null when the server gives no end time.</summary>
    public long? EndAt { get; set; }

    /// <summary>Plays of this campaign left to the user; null when the campaign counts no plays.</summary>
    public int? RemainingPlayCount { get; set; }

    /// <summary>Order of the campaign in lists.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>The campaign's bonus (content unlock item chance, card experience item chance, medal chance, love bonus, collect item bonus, idol birthday); selects the bonus type setting master row whose name the live list shows; null for a campaign without bonus.</summary>
    public LiveCampaignBonusType? BonusType { get; set; }
}
