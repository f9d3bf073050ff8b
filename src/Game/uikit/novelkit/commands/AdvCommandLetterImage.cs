namespace Sulvex.NovelKit;

/// <summary>Shows or hides the letter box with an image.</summary>
public class AdvCommandLetterImage : AdvCommandBase
{
    public AdvCommandLetterImage(AdvCommandBase command)
        : base(command) => Become(CommandType.Other);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 6;
}
