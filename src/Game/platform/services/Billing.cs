using Engine;

namespace Wendrel;

/// <summary>The store billing service: the desktop has no store, so starting it only marks it started, once.</summary>
public static class Billing
{
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);

    public static bool IsInitialized => Started.Value;

    public static void Initialize() => Started.Value = true;
}
