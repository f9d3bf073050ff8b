namespace Wendrel.Structure;

/// <summary>The data of one battle play.</summary>
public sealed class StartLiveEventScoreBattleResponse : IDeserializable
{
    /// <summary>Id of this play on the server, sent back with its finish or stop request.</summary>
    public int TransactionId { get; set; }

    /// <summary>The chart.</summary>
    public List<NoteInfo?>? NoteInfoList { get; set; }

    /// <summary>The score table of this play.</summary>
    public LiveTapInfo? LiveTapInfo { get; set; }

    /// <summary>Further parameter of this play.</summary>
    public LiveParamInfo? LiveParamInfo { get; set; }

    /// <summary>The opponents of this play; the client keeps them in its event state for the matching and result screens.</summary>
    public List<EventScoreBattleOpponent?>? EventScoreBattleOpponents { get; set; }
}
