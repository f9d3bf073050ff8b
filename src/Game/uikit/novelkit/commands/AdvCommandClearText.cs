namespace Sulvex.NovelKit;

/// <summary>Clears the text of the message window.</summary>
public class AdvCommandClearText : AdvCommandBase
{
    public AdvCommandClearText(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 1;

    public override int MaxParameterCount => 1;
}
