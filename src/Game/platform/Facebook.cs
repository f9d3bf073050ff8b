using Engine;

namespace Wendrel;

/// <summary>The Facebook login client; the desktop has no social-login client, so starting it only marks it started, once.</summary>
public static class Facebook
{
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);

    public static bool IsInitialized => Started.Value;

    public static void Initialize() => Started.Value = true;
}
