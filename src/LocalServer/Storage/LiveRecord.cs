namespace LocalServer.Storage;

/// <summary>A play as stored: what was started, the status it ended with (null while it runs) and its continues: all granted, and those charged
/// since the client last received the status row (the client counts them off the balance it shows until then).</summary>
internal sealed record LiveRecord(LivePlay Play, int? Status, int RecoveryCount, int UnreportedRecoveryCount)
{
    public bool IsOpen => Status is null;
}
