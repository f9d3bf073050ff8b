namespace Sulvex.NovelKit;

/// <summary>Shows or hides the message window.</summary>
public class AdvCommandWindow : AdvCommandBase
{
    public AdvCommandWindow(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
