namespace Wendrel.Structure;

/// <summary>One song of the countdown.</summary>
public sealed class LiveEventCountdownLive : IDeserializable
{
    /// <summary>Number of the song within the countdown; songs are listed in this order, and a song is playable only after the song before it is cleared.</summary>
    public int LiveNo { get; set; }

    /// <summary>The live (row of the client's live master table); unique within LiveList, since the client indexes the songs by it.</summary>
    public int LiveId { get; set; }

    /// <summary>Release time of the song; before it the song shows the secret title and the secret jacket image.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the song's period.</summary>
    public long EndAt { get; set; }

    /// <summary>Number of the countdown story episode that goes with the song; null: none.</summary>
    public int? EpisodeNo { get; set; }

    /// <summary>True for the encore song.</summary>
    public bool IsEncoreLive { get; set; }
}
