namespace Wendrel.Structure;

public sealed class FetchHomeInfoRequest(Tolvane.DM.Dbapi.Platform platform, string? deviceToken, string? deviceName, int timeDifference, int liveUnprocessedRecoveryCount) : ISerializable
{
    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;

    public string? DeviceToken { get; set; } = deviceToken;

    public string? DeviceName { get; set; } = deviceName;

    public int TimeDifference { get; set; } = timeDifference;

    public int LiveUnprocessedRecoveryCount { get; set; } = liveUnprocessedRecoveryCount;
}
