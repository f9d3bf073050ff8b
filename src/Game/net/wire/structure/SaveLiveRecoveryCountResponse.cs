namespace Wendrel.Structure;

/// <summary>Answer to an HP recovery bought during a live; on it the live play refills the HP.</summary>
public sealed class SaveLiveRecoveryCountResponse : IDeserializable
{
    /// <summary>Recoveries made in this play so far; kept with the live state.</summary>
    public int LiveTotalRecoveryCount { get; set; }

    /// <summary>Recoveries of this play not yet paid for; the client stores it in its local storage under "LiveUnprocessedRecoveryCount" until they are paid.</summary>
    public int LiveUnprocessedRecoveryCount { get; set; }
}
