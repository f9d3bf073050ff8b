namespace Wendrel.Structure;

/// <summary>The data of one play.</summary>
public sealed class StartLiveResponse : IDeserializable
{
    /// <summary>Id of this play on the server; the client keeps it with the live state and sends it back with the finish, stop and recovery requests of this play.</summary>
    public int TransactionId { get; set; }

    /// <summary>The chart: one entry per judged note, kept in the order received; the number of entries is the combo that counts as a full combo.</summary>
    public List<NoteInfo?>? NoteInfoList { get; set; }

    /// <summary>The score table of this play.</summary>
    public LiveTapInfo? LiveTapInfo { get; set; }

    /// <summary>Further parameter of this play.</summary>
    public LiveParamInfo? LiveParamInfo { get; set; }
}
