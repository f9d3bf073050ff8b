namespace Wendrel.Structure;

/// <summary>The members every stop or finish of a live sends.</summary>
/// <remarks>Not a wire record of its own: only the sealed kinds have encoders.</remarks>
public abstract class LiveEndRequestBase(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId) : ISerializable
{
    public Tolvane.DM.Dbapi.LiveStatus LiveStatus { get; set; } = liveStatus;

    public int TransactionId { get; set; } = transactionId;
}
