namespace Wendrel.Structure;

/// <summary>The reply of "/live/startEventCountdown".</summary>
public sealed class StartLiveEventCountdownResponse : IDeserializable
{
    /// <summary>Id of this play on the server; the finish and stop requests of the play send it back.</summary>
    public int TransactionId { get; set; }

    /// <summary>The chart of the live, one record per note.</summary>
    public List<NoteInfo?>? NoteInfoList { get; set; }

    /// <summary>The score table of the play.</summary>
    public LiveTapInfo? LiveTapInfo { get; set; }

    /// <summary>The further live parameter.</summary>
    public LiveParamInfo? LiveParamInfo { get; set; }

    /// <summary>Changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Story chapter of the episode that the live makes available (the countdown event's id).</summary>
    public int? ChapterId { get; set; }

    /// <summary>Number of that episode; the client records the episode only when both ChapterId and EpisodeNo are present.</summary>
    public int? EpisodeNo { get; set; }
}
