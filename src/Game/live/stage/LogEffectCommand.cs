using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>An author's note in the timeline; it needs no effect object and does nothing.</summary>
public class LogEffectCommand(string verboseName, int time, string tag, string message)
    : EffectCommand(verboseName, time, EffectCommandType.Log, string.Empty)
{
    public string Tag { get; set; } = tag;

    public string Message { get; set; } = message;

    /// <inheritdoc/>
    public override bool SetUp(SceneObject? effectObject) => true;

    /// <inheritdoc/>
    public override void Execute(Engine engine)
    {
    }

    /// <inheritdoc/>
    public override void Stop(Engine engine)
    {
    }
}
