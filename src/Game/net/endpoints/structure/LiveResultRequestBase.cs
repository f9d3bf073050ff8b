namespace Wendrel.Structure;

/// <summary>A live's end that carries the play's result.</summary>
/// <remarks>Not a wire record of its own: only the sealed kinds have encoders.</remarks>
public abstract class LiveResultRequestBase(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId, LiveResult? liveResult) : LiveEndRequestBase(liveStatus, transactionId)
{
    public LiveResult? LiveResult { get; set; } = liveResult;
}
