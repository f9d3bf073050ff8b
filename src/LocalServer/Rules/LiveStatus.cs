namespace LocalServer.Rules;

/// <summary>The statuses a play ends with, as the client sends them.</summary>
internal static class LiveStatus
{
    public const int Cancel = 2;

    public const int Complete = 3;

    public const int NotCleared = 4;

    public const int RecoveryFallback = 5;
}
