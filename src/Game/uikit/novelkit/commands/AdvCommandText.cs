namespace Sulvex.NovelKit;

/// <summary>A spoken line: speaker, text, optional voice and "+"; it shows in the message window.</summary>
public class AdvCommandText : AdvCommandBase
{
    public AdvCommandText(AdvCommandBase command)
        : base(command, true) => Become(CommandType.Text);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 4;
}
