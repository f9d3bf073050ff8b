namespace Wendrel.Structure;

/// <summary>One live of the run.</summary>
public sealed class LiveEventMarathonLive : IDeserializable
{
    /// <summary>Position of the live in the run; the next live of a run is the one whose number is the user's CurrentLiveClearNo plus 1.</summary>
    public int LiveNo { get; set; }

    /// <summary>The live (live master id).</summary>
    public int LiveId { get; set; }
}
