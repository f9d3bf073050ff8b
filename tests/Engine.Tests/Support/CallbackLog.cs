using System.Runtime.CompilerServices;

namespace Engine.Tests.Support;

/// <summary>The list that recording components of one loop write to, so a test sees one order across objects.</summary>
internal static class CallbackLog
{
    private static readonly ConditionalWeakTable<EngineLoop, List<string>> Logs = new();

    public static List<string> Of(EngineLoop loop) => Logs.GetOrCreateValue(loop);
}
