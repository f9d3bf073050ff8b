namespace Sulvex.NovelKit;

/// <summary>Gathers lines into one backlog entry, or stops doing so.</summary>
public class AdvCommandSingleText : AdvCommandBase
{
    public AdvCommandSingleText(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
