namespace Sulvex.NovelKit;

/// <summary>Sets the reveal speed of the text.</summary>
public class AdvCommandTextSpeed : AdvCommandBase
{
    public AdvCommandTextSpeed(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;
}
