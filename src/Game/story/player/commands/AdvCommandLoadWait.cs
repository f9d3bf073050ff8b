using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Holds the story while counted loads run (idols' models, pictures, masks); with none running it goes on in the next frame.</summary>
public class AdvCommandLoadWait : AdvCommandBase
{
    public AdvCommandLoadWait(AdvCommandBase command)
        : base(command) => Become(CommandType.Command);

    public override int MinParameterCount => 1;

    public override int MaxParameterCount => 1;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        (engine.StatusManager as AdvScenarioStatusManager)?.LoadWait();
        return false;
    }
}
