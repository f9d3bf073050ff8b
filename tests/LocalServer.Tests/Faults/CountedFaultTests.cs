/*
 * Checks how long a fault set on a path lasts. With a count it answers that many requests and then
 * gives way to the normal answer; without one it stays. Each server test sends repeated requests
 * to one path and looks at the statuses.
 */
using LocalServer.Faults;

namespace LocalServer.Tests.Faults;

public sealed class CountedFaultTests : IDisposable
{
    private const string ServiceCheck = "/refund/getSout";
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ACountedFaultAnswersThatManyRequestsThenThePathAnswersNormally()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.ServerError(502), times: 2);

        var statuses = new List<int>();
        for (var i = 0; i < 4; i++)
            statuses.Add((await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);

        Assert.Equal([502, 502, 200, 200], statuses);
    }

    [Fact]
    public async Task AFaultSetWithoutACountReplacesACountedOneAndStays()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        server.Server.Faults.Set(ServiceCheck, Fault.ServerError(502), times: 1);
        // Replaces the counted fault before a request has used it. Had the first one stayed, the
        // first answer would be 502 instead of 410.
        server.Server.Faults.Set(ServiceCheck, Fault.MajorUpdate());

        for (var i = 0; i < 3; i++)
            Assert.Equal(410, (await server.Client.PostAsync(ServiceCheck, "{}", server.StartupKey)).Status);
    }

    /// <summary>
    /// Zero is refused when the fault is set, so this needs no server.
    /// </summary>
    [Fact]
    public void ACountBelowOneIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FaultControl().Set(ServiceCheck, Fault.MajorUpdate(), 0));
}
