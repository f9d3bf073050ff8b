namespace LocalServer.Storage;

/// <summary>A play as stored: what was started, the status it ended with (null while it runs) and its continues, all and not yet paid.</summary>
internal sealed record LiveRecord(LivePlay Play, int? Status, int RecoveryCount, int UnpaidRecoveryCount)
{
    public bool IsOpen => Status is null;
}
