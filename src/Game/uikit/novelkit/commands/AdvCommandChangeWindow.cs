namespace Sulvex.NovelKit;

/// <summary>Makes another message window the active one.</summary>
public class AdvCommandChangeWindow : AdvCommandBase
{
    public AdvCommandChangeWindow(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
