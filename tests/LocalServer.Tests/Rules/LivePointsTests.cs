using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Tests.Rules;

/// <summary>
/// Live points held, spent and added on a status row, read back as the client reads them: a count above the maximum
/// as it is, otherwise from the moment they are full. Maximum 100, one point every 300 seconds.
/// </summary>
public sealed class LivePointsTests
{
    private const long Now = 1_000_000;
    private const int Period = 300;
    private static readonly LivePoints Points = new(100, Period);

    public static TheoryData<string, long, long, long, long, long> Moves => new()
    {
        // move, broken before, seconds to full before, amount, held after, seconds to full after
        { "spend", 150, 0, 12, 138, 0 },
        { "spend", 105, 0, 12, 93, 7 * Period },
        { "spend", 0, 0, 12, 88, 12 * Period },
        { "spend", 0, (10 * Period) - 100, 12, 78, (22 * Period) - 100 },
        { "add", 0, (10 * Period) - 100, 5, 95, (5 * Period) - 100 },
        { "add", 0, 10 * Period, 10, 100, 0 },
        { "add", 0, 10 * Period, 30, 120, 0 },
        { "add", 0, 0, 10, 110, 0 },
        { "add", 130, 0, 10, 140, 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheClientsReadingOfTheRowIsTheCountTheServerMoved(string move, long broken, long toFull, long amount, long held, long toFullAfter)
    {
        var status = Status(broken, toFull);

        if (move == "spend")
            Points.Spend(status, Now, amount);
        else
            Points.Add(status, amount, Now);

        Assert.Equal(held, ClientReading(status));
        Assert.Equal(held, Points.Held(status, Now));
        Assert.Equal(toFullAfter, Math.Max(0, status["live_point_full_at"]!.GetValue<long>() - Now));
    }

    [Fact]
    public void SpendingMoreThanHeldIsRefusedUnchanged()
    {
        var status = Status(0, 95 * Period);

        Assert.Throws<BadRequestException>(() => Points.Spend(status, Now, 12));
        Assert.True(JsonNode.DeepEquals(Status(0, 95 * Period), status));
    }

    private static JsonObject Status(long broken, long toFull) =>
        new() { ["live_point_broken"] = broken, ["live_point_full_at"] = Now + toFull };

    /// <summary>The client's rule: a count above the maximum as it is; else the maximum less one per started period to full.</summary>
    private static long ClientReading(JsonObject status)
    {
        var broken = status["live_point_broken"]!.GetValue<long>();
        if (broken > 100)
            return broken;
        var diff = status["live_point_full_at"]!.GetValue<long>() - Now;
        return diff < 1 ? 100 : 100 - (((diff - 1) / Period) + 1);
    }
}
