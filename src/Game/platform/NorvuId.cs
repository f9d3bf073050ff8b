using Engine;

namespace Wendrel;

/// <summary>The maker's account service client; on the desktop it has no platform receiver, so starting it only marks it started, once.</summary>
public static class NorvuId
{
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);

    public static bool IsInitialized => Started.Value;

    public static void Initialize() => Started.Value = true;
}
