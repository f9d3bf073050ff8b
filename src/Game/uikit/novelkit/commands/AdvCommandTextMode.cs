namespace Sulvex.NovelKit;

/// <summary>Sets how new lines are placed in the message window.</summary>
public class AdvCommandTextMode : AdvCommandBase
{
    public AdvCommandTextMode(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
