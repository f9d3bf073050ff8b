namespace Sulvex.NovelKit;

/// <summary>Sends a message word to a named receiver of the object manager, or to all of them; without receivers it does nothing.</summary>
public class AdvCommandMessage : AdvCommandBase
{
    public const string AllTarget = "all";

    public AdvCommandMessage(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 3;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.ObjectManager.SendMessage(Param[1], Param[2], Param[1] == AllTarget);
        return true;
    }
}
