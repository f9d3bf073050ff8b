using System.Text.Json.Nodes;
using LocalServer.Content;

namespace LocalServer.Rules;

/// <summary>
/// Live points as the status row keeps them and the client reads them back: a count above the maximum is held as it
/// is ("live_point_broken"), otherwise the points follow the moment they are full again ("live_point_full_at"), one
/// coming back every recovery period below the maximum.
/// </summary>
/// <remarks>Every path that moves the points goes through here, so the count the client computes is the one spent.</remarks>
internal readonly record struct LivePoints(int Maximum, int RecoverySeconds)
{
    public static LivePoints Of(MasterRules master) =>
        new(master.ConstantInt(MasterRules.UserMaxLivePoint), master.ConstantInt(MasterRules.LivePointRecoverySeconds));

    private long HeldAt(long fullAt, long now) =>
        fullAt <= now ? Maximum : Math.Max(0, Maximum - ((fullAt - now + RecoverySeconds - 1) / RecoverySeconds));

    /// <summary>The points the status row holds at now.</summary>
    public long Held(JsonObject status, long now)
    {
        var above = status["live_point_broken"]!.GetValue<long>();
        return above > Maximum ? above : HeldAt(status["live_point_full_at"]!.GetValue<long>(), now);
    }

    /// <summary>Takes the points from those held at now: from the count above the maximum first, then from the regenerating points.</summary>
    /// <exception cref="Protocol.BadRequestException">The player holds fewer points; nothing is taken.</exception>
    public void Spend(JsonObject status, long now, long cost)
    {
        var held = Held(status, now);
        Check.Covers(held, cost, "live points");
        var above = status["live_point_broken"]!.GetValue<long>();
        if (above > Maximum)
        {
            Set(status, now, held - cost);
            return;
        }
        status["live_point_full_at"] = Math.Max(status["live_point_full_at"]!.GetValue<long>(), now) + (cost * RecoverySeconds);
    }

    /// <summary>Adds points on top of those held at now; up to the maximum they keep the time already regained toward the next one.</summary>
    public void Add(JsonObject status, long amount, long now)
    {
        var held = Held(status, now);
        var fullAt = status["live_point_full_at"]!.GetValue<long>();
        if (held + amount <= Maximum && fullAt > now)
        {
            status["live_point_full_at"] = fullAt - (amount * RecoverySeconds);
            return;
        }
        Set(status, now, held + amount);
    }

    /// <summary>Holds exactly the count: above the maximum as the count itself, else by the moment the points are full.</summary>
    private void Set(JsonObject status, long now, long count)
    {
        status["live_point_broken"] = count > Maximum ? count : 0;
        status["live_point_full_at"] = now + (Math.Max(0, Maximum - count) * RecoverySeconds);
    }
}
