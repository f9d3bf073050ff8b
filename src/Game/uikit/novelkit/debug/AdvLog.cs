using Engine;

namespace Sulvex.NovelKit;

/// <summary>The engine's log entry point for hosts: passes messages to a replaceable logger, one per loop.</summary>
public static class AdvLog
{
    private static readonly LoopValue<AdvLogger?> Logger = new(LoopScope.Application, null);

    /// <summary>The logger; a plain one is made on first use when none was set.</summary>
    public static AdvLogger Instance
    {
        get => Logger.Value ??= new AdvLogger();
        set => Logger.Value = value;
    }

    public static void Print(string message) => Instance.Print(message);

    public static void Print(string message, SceneObject? content) => Instance.Print(message, content);

    public static void Warning(string message) => Instance.Warning(message);

    public static void Warning(string message, SceneObject? content) => Instance.Warning(message, content);

    public static void Error(string message) => Instance.Error(message);

    public static void Error(string message, SceneObject? content) => Instance.Error(message, content);
}
