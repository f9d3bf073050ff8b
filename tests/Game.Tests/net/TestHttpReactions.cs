using Wendrel;

namespace Game.Tests.Net;

/// <summary>Records every failure reaction instead of opening a dialog; retries wait for the test to press one.</summary>
internal sealed class TestHttpReactions : HttpReactions
{
    public List<(string Message, bool IsGuarded, Action? Retry)> Retries { get; } = [];

    public List<string> Reboots { get; } = [];

    public List<(string GuardedPath, string Path)> Duplexes { get; } = [];

    public List<string> Maintenances { get; } = [];

    public List<string> MajorUpdates { get; } = [];

    public List<(int Status, string Message)> Cautions { get; } = [];

    public int Finishes { get; private set; }

    public int Terminals => Reboots.Count + Duplexes.Count + Maintenances.Count + MajorUpdates.Count + Cautions.Count;

    // The loading guard the request raised must fall as in the game, or a later back key would find the screen still guarded.
    public override void OnFinish(bool isGuarded)
    {
        Finishes++;
        base.OnFinish(isGuarded);
    }

    public override void OnRetry(string message, bool isGuarded, Action? action) => Retries.Add((message, isGuarded, action));

    public override void OnReboot(string message) => Reboots.Add(message);

    public override void OnDuplex(string guardedPath, string path) => Duplexes.Add((guardedPath, path));

    public override void OnMajorUpdate(string storeUrl) => MajorUpdates.Add(storeUrl);

    public override void OnMaintenance(string message) => Maintenances.Add(message);

    public override void OnCaution(int status, string message, Action? retry) => Cautions.Add((status, message));
}
