namespace Sulvex.NovelKit;

/// <summary>Sends a message to a script object or to all of them.</summary>
public class AdvCommandMessage : AdvCommandBase
{
    public AdvCommandMessage(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 3;
}
