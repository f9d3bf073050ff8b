namespace Sulvex.NovelKit;

/// <summary>Shows or hides the letter box.</summary>
public class AdvCommandLetterBox : AdvCommandBase
{
    public AdvCommandLetterBox(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 5;
}
